using Glades.Content.Sprites;
using Glades.Core;
using Glades.Platform;
using Glades.World;

namespace Glades.Things.Views;

/// <summary>
/// Runs the looks of every thing and of the world's effects once per frame, after the frame's
/// steps. With <see cref="CheckDigest"/> on it takes the match digest before and after
/// and fails when a view changed the match.
/// </summary>
public sealed class ThingsView : Component
{
    public const string ObjectName = "ThingsView";

    /// <summary>Whether each frame proves the views left the match as they found it (on in tests).</summary>
    public bool CheckDigest { get; set; }

    /// <summary>Frames in which the check found the match changed by the views (the scene logs each as an error).</summary>
    public int FramesThatChangedTheMatch { get; private set; }

    public General? general;
    public ExtraLooks Looks { get; private set; } = new();
    public WorldEffectsView? Effects { get; private set; }

    /// <summary>The padded part of the world the camera shows.</summary>
    public IVisibleWorldArea VisibleArea { get; set; } = new CameraVisibleArea(new General());

    /// <summary>Shows a speech bubble (text, duration multiplier) over a thing; the interface's feedback widgets do it.</summary>
    public Action<Thing, string, float>? Speak { get; set; }

    /// <summary>Whether the thing is selected: it shows its experience bar. The selection rings are the interface's.</summary>
    public Func<Thing, bool> IsSelected { get; set; } = static _ => false;

    /// <summary>Adds the things' and effects' looks under the world object and hands the factory its template and effects.</summary>
    public static ThingsView Build(GameObject world, General general, GenerateMap factory, ISpriteSource sprites)
    {
        var obj = world.CreateChild(ObjectName);
        var view = obj.AddComponent<ThingsView>();
        view.general = general;
        view.VisibleArea = new CameraVisibleArea(general);
        view.Looks = ExtraLooks.Load(sprites);
        var effects = obj.AddComponent<WorldEffectsView>();
        effects.general = general;
        effects.looks = view.Looks;
        effects.group = obj.CreateChild("Effects");
        view.Effects = effects;
        factory.prefThing = ThingPresentation.Template;
        factory.effects = effects;
        return view;
    }

    protected override void OnLateFrame() => RefreshAll();

    public void RefreshAll()
    {
        if (general == null)
        {
            return;
        }

        var before = CheckDigest ? StateDigest.Compute(general) : 0UL;
        var paused = general.isPaused > 0;
        var things = general.allThings;
        for (var i = 0; i < things.Count; i++)
        {
            things[i].sceneObject?.GetComponent<ThingPresentation>()?.Refresh(this, general.dTime, paused);
        }

        Effects?.Step(general.dTime, FrameClock.FrameSeconds, paused);
        Effects?.StepProjectiles(VisibleArea, general.dTime);
        if (CheckDigest && StateDigest.Compute(general) != before)
        {
            FramesThatChangedTheMatch++;
            throw new InvalidOperationException("A view changed the match state in its late-frame callback");
        }
    }
}
