namespace Glades.Platform;

/// <summary>The desktop's opener of web addresses (the user's browser).</summary>
public interface ILinkOpener
{
    /// <summary>Hands an absolute http or https address to the opener; false when it could not be handed over.</summary>
    bool Open(Uri address);
}

/// <summary>Where no opener can be reached: an address is only noted in the log.</summary>
public sealed class NoLinkOpener : ILinkOpener
{
    public bool Open(Uri address)
    {
        Log.Info("This program cannot open web addresses here; " + address.AbsoluteUri + " was not opened");
        return false;
    }
}

/// <summary>
/// Opens a link that is a setting: only an absolute http or https address is handed to the opener.
/// An empty setting does nothing and says so; anything else is refused with an error, so a setting
/// can never make the opener start a program or read a file.
/// </summary>
public static class Links
{
    /// <summary>The address the text names, or null when it is not an absolute http or https address.</summary>
    public static Uri? WebAddress(string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri))
        {
            return null;
        }

        return uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps ? uri : null;
    }

    /// <summary>Opens the address of the named setting; true when it was handed to the opener.</summary>
    public static bool OpenSetting(ILinkOpener opener, string settingName, string? value)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            Log.Info("The link '" + settingName + "' is not set; nothing is opened");
            return false;
        }

        var address = WebAddress(value);
        if (address == null)
        {
            Log.Error("The link '" + settingName + "' is not an http or https address; it is not opened");
            return false;
        }

        return opener.Open(address);
    }
}
