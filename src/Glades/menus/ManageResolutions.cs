using Glades.Platform;
using Glades.Platform.Input;

namespace Glades.Menus;

/// <summary>
/// The screen resolutions the settings offer: from the display modes the window can use, every width
/// and height at least <see cref="MinHeight"/> pixels high, once each in the platform's order (modes
/// that differ only in refresh rate give one entry). When none is that high, the window's current size
/// is offered alone, so the list is never empty while there is a window.
/// </summary>
public sealed class ManageResolutions : Component
{
    public const int MinHeight = 800;

    /// <summary>The display modes the platform offers.</summary>
    public ScreenResolution[] resolutions = [];

    /// <summary>The offered width-height pairs.</summary>
    public List<(int Width, int Height)> resolutionsV2 = [];

    protected override void OnCreated() => TakeScreen();

    /// <summary>True while no mode passes the filter and the window's size is offered in their place.</summary>
    public bool OffersOnlyTheWindowSize { get; private set; }

    /// <summary>Takes the platform's modes and the window's size.</summary>
    public void TakeScreen()
    {
        var screen = Services.Screen;
        Take(screen.Resolutions, (screen.Width, screen.Height));
    }

    /// <summary>
    /// Takes the platform's list again and rebuilds the offered pairs from it; when none passes the
    /// filter, <paramref name="windowSize"/> (when given) is offered alone.
    /// </summary>
    public void Take(IReadOnlyList<ScreenResolution> modes, (int Width, int Height)? windowSize = null)
    {
        resolutions = [.. modes];
        resolutionsV2 = Offered(modes);
        OffersOnlyTheWindowSize = resolutionsV2.Count == 0 && windowSize is { } size && ScreenSizes.IsValid(size.Width, size.Height);
        if (OffersOnlyTheWindowSize)
        {
            resolutionsV2.Add(windowSize!.Value);
        }
    }

    /// <summary>The filter: at least 800 pixels high, each pair once, in the platform's order.</summary>
    public static List<(int Width, int Height)> Offered(IEnumerable<ScreenResolution> modes)
    {
        var pairs = new List<(int Width, int Height)>();
        foreach (var mode in modes)
        {
            var pair = (mode.Width, mode.Height);
            if (mode.Height >= MinHeight && !pairs.Contains(pair))
            {
                pairs.Add(pair);
            }
        }

        return pairs;
    }

    /// <summary>How a pair reads in the resolution list: width, "x", height, no spaces.</summary>
    public static string Label((int Width, int Height) pair) => pair.Width.ToString(System.Globalization.CultureInfo.InvariantCulture) + "x" + pair.Height.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
