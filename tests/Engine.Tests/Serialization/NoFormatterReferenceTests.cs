/*
 * Inspects the compiled engine assembly for signs of formatter-based deserialization, without
 * running any of the engine's own code paths. One test looks at the assemblies it references. The
 * other opens the file as raw metadata and walks first the type references, then the string
 * literals, since a type can be named in either place.
 */
using System.IO;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Reflection;
using System;
using Engine.Serialization;
using Xunit;

namespace Engine.Tests.Serialization
{
    /// <summary>Level files are shared between players, so the engine must hold no deserializer that loads types.</summary>
    public class NoFormatterReferenceTests
    {
        /// <summary>
        /// Used in two ways: as exact type names against the type references, and as fragments
        /// searched for inside string literals.
        /// </summary>
        static readonly string[] FormatterTypeNames =
        {
            "BinaryFormatter", "SoapFormatter", "IFormatter", "Formatter", "ObjectStateFormatter", "LosFormatter",
            "NetDataContractSerializer",
        };

        /// <summary>
        /// Any public engine type would do here; it only leads to the assembly under test.
        /// </summary>
        static readonly Assembly Engine = typeof(NrbfWriter).Assembly;

        [Fact]
        public void Engine_does_not_reference_the_formatters_assembly()
        {
            foreach (AssemblyName reference in Engine.GetReferencedAssemblies())
                Assert.False(reference.Name!.StartsWith("System.Runtime.Serialization.Formatters", StringComparison.OrdinalIgnoreCase),
                    "Engine references " + reference.FullName);
        }

        [Fact]
        public void Engine_metadata_names_no_formatter_type()
        {
            // Type references catch a use through any facade that forwards the type, not only the direct assembly.
            using FileStream file = File.OpenRead(Engine.Location);
            using PEReader pe = new PEReader(file);
            MetadataReader metadata = pe.GetMetadataReader();
            int seen = 0;
            foreach (TypeReferenceHandle handle in metadata.TypeReferences)
            {
                TypeReference type = metadata.GetTypeReference(handle);
                string ns = metadata.GetString(type.Namespace);
                string name = metadata.GetString(type.Name);
                seen++;
                Assert.False(ns.StartsWith("System.Runtime.Serialization.Formatters", StringComparison.Ordinal), "Engine uses " + ns + "." + name);
                // IFormatter and others sit in this parent namespace beside harmless types, so
                // here the simple name decides, not the namespace.
                if (ns.StartsWith("System.Runtime.Serialization", StringComparison.Ordinal))
                    Assert.DoesNotContain(name, FormatterTypeNames);
            }
            // Without this, an empty table would let the loop above pass without checking
            // anything.
            Assert.True(seen > 0, "no type references read");

            // A formatter reached by name through reflection leaves its name among the string literals instead.
            for (UserStringHandle handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
            {
                // The walk starts at offset 1 because the heap's first byte is its empty entry,
                // and it ends when the next handle is nil.
                string literal = metadata.GetUserString(handle);
                // The length test skips "Formatter" (9) and "IFormatter" (10), which as fragments
                // would match harmless text; "LosFormatter" (12) is still searched for.
                foreach (string name in FormatterTypeNames)
                    if (name.Length > 10) Assert.DoesNotContain(name, literal, StringComparison.Ordinal);
            }
        }
    }
}
