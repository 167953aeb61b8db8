using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Platform.Input;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>
/// Presses the button on its own object when one of its keys goes down, once content start-up is
/// finished. It acts only while its object is shown, so a key reaches only the menus on screen.
/// </summary>
public abstract class KeyButtonCaller : Component
{
    public General? general;

    /// <summary>The keys that press the button.</summary>
    protected abstract KeyCode[] Keys { get; }

    protected override void OnFrame()
    {
        general = Scene.Find(LocalizedText.ManagerObjectName, includeInactive: true)?.GetComponent<General>();
        if (general?.manageContent is not { appInitializationDone: > 0 } || Scene.Ui.KeyboardCaptured)
        {
            return;
        }

        foreach (var key in Keys)
        {
            if (Services.Input.GetKeyDown(key))
            {
                GameObject.GetComponent<UiButton>()?.InvokeClick();
                return;
            }
        }
    }
}

/// <summary>Escape presses the button: the back button of a menu.</summary>
public sealed class EscButtonCaller : KeyButtonCaller
{
    private static readonly KeyCode[] EscapeKey = [KeyCode.Escape];

    protected override KeyCode[] Keys => EscapeKey;
}

/// <summary>Space, Return or the keypad's Enter press the button: the forward button of a menu.</summary>
public sealed class ForwardButtonCaller : KeyButtonCaller
{
    private static readonly KeyCode[] ForwardKeys = [KeyCode.Space, KeyCode.Return, KeyCode.KeypadEnter];

    protected override KeyCode[] Keys => ForwardKeys;
}

/// <summary>Any key presses the button: the skip button of the title sequence.</summary>
public sealed class AnyKeyButtonCaller : KeyButtonCaller
{
    private static readonly KeyCode[] AllKeys = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).ToArray();

    protected override KeyCode[] Keys => AllKeys;
}
