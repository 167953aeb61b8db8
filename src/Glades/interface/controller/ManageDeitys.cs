using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Platform.Input;
using Glades.World;

namespace Glades.Interface;

/// <summary>
/// The testers' powers on the number keys of a single-player match with debug powers: raining
/// projectiles, making things, taking things over and changing terrain at the pointer. Inert until
/// enabled. Every frame a key is held while the match runs it orders its power at the pointer and the circle closest to
/// it, and plays the power's sound there; the order does the rest inside the step.
/// </summary>
public sealed class ManageDeitys : Component
{
    /// <summary>The keys in the order they are tested each frame, with their power and the sound list played at the pointer.</summary>
    public static readonly IReadOnlyList<(KeyCode Key, int Power, string? SoundList)> Keys =
    [
        (KeyCode.Alpha1, 1, "magicLaunchDragon"),
        (KeyCode.Alpha2, 2, "chopSounds"),
        (KeyCode.Alpha3, 3, null),
        (KeyCode.Alpha4, 4, "magicLaunchFrog"),
        (KeyCode.Alpha5, 5, "magicLaunchDragon"),
        (KeyCode.Alpha6, 6, "arrowFlySounds"),
        (KeyCode.Alpha7, 7, "magicLaunchDruid"),
        (KeyCode.Alpha8, 8, "magicLaunch"),
        (KeyCode.Alpha9, 9, "magicLaunchNecro"),
        (KeyCode.Alpha0, 0, "magicLaunchHealer"),
    ];

    public General? general;
    public ManageContent? manageContent;
    public GenerateMap? generateMap;
    public ManageUI? manageUI;
    public IManageSound? manageSound;

    /// <summary>1 while the keys act.</summary>
    public int deitysEnabled;

    protected override void OnCreated()
    {
        general = GameObject.GetComponent<General>() ?? general;
        manageContent = GameObject.GetComponent<ManageContent>() ?? manageContent;
        generateMap = GameObject.GetComponent<GenerateMap>() ?? generateMap;
        manageUI = GameObject.GetComponent<ManageUI>() ?? manageUI;
        manageSound = general?.services.manageSound ?? manageSound;
    }

    public void EnableDeitys() => deitysEnabled = 1;

    public void DisableDeitys() => deitysEnabled = 0;

    /// <summary>Whether a match starting now gets debug powers: the stored option or the program's switch.</summary>
    public static bool SwitchedOn(IPreferenceStore prefs, bool programSwitch) =>
        programSwitch || PreferenceKeys.DebugPowers.Read(prefs) == 1;

    protected override void OnFrame()
    {
        var g = general;
        if (deitysEnabled <= 0 || g == null || manageUI == null || !g.DebugPowersAllowed || g.isPaused > 0 || Scene.Ui.KeyboardCaptured)
        {
            return;
        }

        var circle = manageUI.currentClosestCircle;
        var local = g.locallyControlledPlayer;
        if (circle == null || local == null)
        {
            return;
        }

        var input = Services.Input;
        var pointer = new V2Int(manageUI.mouseWorldPos.x, manageUI.mouseWorldPos.y);
        foreach (var (key, power, soundList) in Keys)
        {
            if (!input.GetKey(key) || g.AddOrderDebugPower(power, pointer, circle.id, local) == null)
            {
                continue;
            }

            var sound = manageSound ?? g.services.manageSound;
            if (soundList != null)
            {
                sound.PlaySoundInWorldRandom(sound.table.List(soundList), pointer, 0);
            }
        }
    }
}
