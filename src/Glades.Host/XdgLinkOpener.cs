using System.Diagnostics;
using Glades.Platform;

namespace Glades.Host;

/// <summary>
/// Opens a web address with the desktop's opener, xdg-open, started directly with the address as its
/// one argument: no shell reads the address, so no character in it can run anything else.
/// </summary>
public sealed class XdgLinkOpener : ILinkOpener
{
    public const string OpenerProgram = "xdg-open";

    public bool Open(Uri address)
    {
        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
        {
            Log.Error("Only http and https addresses are opened; refused " + address.Scheme + " address");
            return false;
        }

        try
        {
            var start = new ProcessStartInfo(OpenerProgram) { UseShellExecute = false };
            start.ArgumentList.Add(address.AbsoluteUri);
            using var process = Process.Start(start);
            Log.Info("Opened " + address.AbsoluteUri);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error("Could not start " + OpenerProgram + " for " + address.AbsoluteUri + ": " + e.Message);
            return false;
        }
    }
}
