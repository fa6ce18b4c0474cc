/*
 * Checks the built game assembly in two passes, first the names of the assemblies it references
 * and then the type references in its metadata, and fails with the offending name on a
 * serialization formatter.
 */
using System;
using System.IO;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using HingeBrawl.Editor;
using Xunit;

namespace Game.Tests.Editor
{
    /// <summary>The game reads shared level files too, so it may no more hold a type-loading deserializer than the engine.</summary>
    public class NoFormatterReferenceTests
    {
        [Fact]
        public void Game_references_no_formatter()
        {
            Assembly game = typeof(LevelFile).Assembly;
            foreach (AssemblyName reference in game.GetReferencedAssemblies())
                Assert.False(reference.Name!.StartsWith("System.Runtime.Serialization.Formatters", StringComparison.OrdinalIgnoreCase), reference.FullName);

            using FileStream file = File.OpenRead(game.Location);
            using PEReader pe = new PEReader(file);
            // Type references show a formatter even when it is reached through an assembly of
            // another name.
            MetadataReader metadata = pe.GetMetadataReader();
            foreach (TypeReferenceHandle handle in metadata.TypeReferences)
            {
                TypeReference type = metadata.GetTypeReference(handle);
                string name = metadata.GetString(type.Namespace) + "." + metadata.GetString(type.Name);
                Assert.False(name.StartsWith("System.Runtime.Serialization.Formatters", StringComparison.Ordinal), name);
                // Catches formatter types outside the Formatters namespace:
                // System.Runtime.Serialization.IFormatter fails here, while DataContractSerializer
                // passes, as does a type called Formatter in an unrelated namespace.
                Assert.False(name.EndsWith("Formatter", StringComparison.Ordinal) && name.StartsWith("System.Runtime.Serialization", StringComparison.Ordinal), name);
            }
        }
    }
}
