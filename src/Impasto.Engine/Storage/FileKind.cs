using System.Runtime.InteropServices;

namespace Impasto.Engine.Storage;

/// <summary>Tells a regular file from a device, a pipe or a socket at a path, before anything opens it.</summary>
/// <remarks>
/// Opening a named pipe for reading waits for a writer, and a device can be read for ever, so the
/// store looks at the file's kind first. The kind comes from the C library's stat; where that is
/// not known (another platform, a missing symbol) the path counts as a regular file, as it did
/// before this check existed.
/// </remarks>
internal static class FileKind
{
    private const int TypeMask = 0xF000, Regular = 0x8000;

    /// <summary>True unless <paramref name="path"/> exists and is something other than a regular file or a link to one.</summary>
    public static bool IsRegularOrUnknown(string path)
    {
        if (OperatingSystem.IsWindows()) return true;
        var mode = Mode(path);
        return mode is null || (mode.Value & TypeMask) == Regular;
    }

    private static int? Mode(string path)
    {
        // Room for any platform's struct stat; st_mode sits where each C library puts it.
        var buffer = new byte[512];
        int offset;
        if (OperatingSystem.IsLinux()) offset = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 24 : 16;
        else if (OperatingSystem.IsMacOS()) offset = 4;
        else return null;
        try
        {
            var result = OperatingSystem.IsMacOS() && RuntimeInformation.ProcessArchitecture == Architecture.X64 ? StatInode64(path, buffer) : Stat(path, buffer);
            if (result != 0) return null;
            return OperatingSystem.IsMacOS() ? BitConverter.ToUInt16(buffer, offset) : BitConverter.ToInt32(buffer, offset);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "stat")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] buffer);

    [DllImport("libc", EntryPoint = "stat$INODE64")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int StatInode64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] buffer);
}
