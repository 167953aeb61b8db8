using Glades.Content.Art;
using Glades.Platform;
using Glades.Things;

namespace Glades.World.Views;

/// <summary>
/// Keeps a circle's moving props in motion: each sways, bobs or pulses on its own slow cycle, with
/// its phase and period from the cosmetic source. A sway turns the prop about its foot, so its base
/// stays on the ground. Time stands still while the match is paused.
/// </summary>
public sealed class PropMotions
{
    /// <summary>The sway's largest turn, in degrees.</summary>
    public const float SwayDegrees = 4f;

    private readonly List<Moving> moving = [];
    private readonly CosmeticRandom random;
    private float time;

    public PropMotions(uint seed) => random = new CosmeticRandom(seed);

    public int Count => moving.Count;

    /// <summary>Takes a prop's drawer into motion when its kind moves; its place and scale now are its rest.</summary>
    public void Add(SpriteRenderer drawer, PropMotionKind kind)
    {
        if (kind == PropMotionKind.Still || drawer.Sprite is not { } sprite)
        {
            return;
        }

        var tr = drawer.Transform;
        var ppu = sprite.PixelsPerUnit > 0f ? sprite.PixelsPerUnit : 100f;
        var footDrop = sprite.PivotY * sprite.Height / ppu * tr.ScaleY;
        moving.Add(new Moving(drawer, kind, tr.LocalX, tr.LocalY, tr.ScaleX, tr.ScaleY, footDrop, random.Range(0f, MathF.Tau), random.Range(2.5f, 4.5f)));
    }

    public void Clear() => moving.Clear();

    /// <summary>Advances by one frame of <paramref name="seconds"/>, or holds every prop where it is while paused.</summary>
    public void Step(float seconds, bool paused)
    {
        if (!paused)
        {
            time += seconds;
        }

        foreach (var m in moving)
        {
            var wave = MathF.Sin(m.Phase + (time * MathF.Tau / m.Period));
            var tr = m.Drawer.Transform;
            switch (m.Kind)
            {
                case PropMotionKind.Sway:
                    {
                        // Turning about the pivot moves the foot sideways by footDrop × sin; moving back by as much keeps it put.
                        var degrees = SwayDegrees * wave;
                        tr.Rotation = degrees;
                        tr.SetLocalPosition(m.X - (m.FootDrop * MathF.Sin(degrees * MathF.PI / 180f)), m.Y);
                        break;
                    }

                case PropMotionKind.Bob:
                    tr.Rotation = 2f * wave;
                    tr.SetLocalPosition(m.X, m.Y + (0.015f * wave));
                    break;
                case PropMotionKind.Pulse:
                    var k = 1f + (0.08f * wave);
                    tr.SetScale(m.ScaleX * k, m.ScaleY * k);
                    break;
            }
        }
    }

    private readonly record struct Moving(SpriteRenderer Drawer, PropMotionKind Kind, float X, float Y, float ScaleX, float ScaleY, float FootDrop, float Phase, float Period);
}
