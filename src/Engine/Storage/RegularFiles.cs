using System;
using System.ComponentModel;
using System.IO;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine.Storage
{
    /// <summary>
    /// Linux file kinds through <c>statx</c>, whose layout is the same on every Linux architecture, and a
    /// non-blocking open: .NET can tell a folder from a file but not a named pipe or a device from a regular file,
    /// and opening a pipe for reading waits for a writer for ever.
    /// </summary>
    internal static class RegularFiles
    {
        public const int Missing = 0, Regular = 0x8000;
        const int KindMask = 0xF000, Directory = 0x4000, Fifo = 0x1000, CharDevice = 0x2000, BlockDevice = 0x6000, Socket = 0xC000;

        const int AtFdCwd = -100, AtEmptyPath = 0x1000;
        const uint StatxType = 0x1;
        const int ModeOffset = 28, StatxSize = 256;
        const int ReadOnly = 0, NonBlocking = 0x800, CloseOnExec = 0x80000;
        const int NoEntry = 2, NotDirectory = 20;

        [DllImport("libc", SetLastError = true, EntryPoint = "statx")]
        static extern int Statx(int dirFd, string path, int flags, uint mask, byte[] buffer);

        [DllImport("libc", SetLastError = true, EntryPoint = "open")]
        static extern int Open(string path, int flags);

        /// <summary>The kind bits of the file's mode (<see cref="Regular"/>, ...), or <see cref="Missing"/>.</summary>
        public static int KindOf(string path)
        {
            var buffer = new byte[StatxSize];
            if (Statx(AtFdCwd, path, 0, StatxType, buffer) != 0) return Missing;
            return BitConverter.ToUInt16(buffer, ModeOffset) & KindMask;
        }

        public static FileStream OpenForRead(string path)
        {
            int kind = KindOf(path);
            if (kind == Missing) throw new FileNotFoundException("No file " + path + ".", path);
            if (kind != Regular) throw new IOException(path + " is " + Describe(kind) + ", not a regular file.");

            int fd = Open(path, ReadOnly | NonBlocking | CloseOnExec);
            if (fd < 0)
            {
                int error = Marshal.GetLastPInvokeError();
                if (error == NoEntry || error == NotDirectory) throw new FileNotFoundException("No file " + path + ".", path);
                throw new IOException("Could not open " + path + ": " + new Win32Exception(error).Message);
            }
            var handle = new SafeFileHandle(fd, ownsHandle: true);
            try
            {
                var buffer = new byte[StatxSize];
                // The same check on the open file: the name may have been pointed elsewhere since.
                if (Statx(fd, "", AtEmptyPath, StatxType, buffer) != 0 || (BitConverter.ToUInt16(buffer, ModeOffset) & KindMask) != Regular)
                    throw new IOException(path + " is not a regular file.");
                return new FileStream(handle, FileAccess.Read);
            }
            catch
            {
                handle.Dispose();
                throw;
            }
        }

        static string Describe(int kind) => kind switch
        {
            Directory => "a folder",
            Fifo => "a named pipe",
            CharDevice or BlockDevice => "a device",
            Socket => "a socket",
            _ => "a special file",
        };
    }
}
