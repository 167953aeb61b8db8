using System.Runtime.InteropServices;

namespace Glades.Host;

/// <summary>The home folder the account database gives the user running the game, whatever HOME says.</summary>
internal static partial class UnixAccount
{
    // struct passwd on 64-bit Linux: name, password, uid and gid (4 bytes each), gecos, then the home folder.
    private const int PasswdSize = 48;
    private const int HomeOffset = 32;
    private const int BufferSize = 16 * 1024;

    /// <summary>The account's home folder, or null when the account database has none or cannot be asked.</summary>
    public static string? HomeFolder()
    {
        var passwd = Marshal.AllocHGlobal(PasswdSize);
        var buffer = Marshal.AllocHGlobal(BufferSize);
        try
        {
            if (GetPasswdByUid(GetEffectiveUid(), passwd, buffer, BufferSize, out var result) != 0 || result == IntPtr.Zero)
            {
                return null;
            }

            return Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(passwd, HomeOffset));
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
        finally
        {
            Marshal.FreeHGlobal(buffer);
            Marshal.FreeHGlobal(passwd);
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "geteuid")]
    private static partial uint GetEffectiveUid();

    [LibraryImport("libc.so.6", EntryPoint = "getpwuid_r")]
    private static partial int GetPasswdByUid(uint uid, IntPtr passwd, IntPtr buffer, nuint bufferSize, out IntPtr result);
}
