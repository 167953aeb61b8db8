using Glades.Core;

namespace Glades.Things.Views;

/// <summary>
/// An extra-life orb drifting after its thing to a personal offset: far away it closes one and a half
/// times the distance a second, within its comfort distance it slows by a fifth and one unit a frame.
/// </summary>
public sealed class OrbMotion
{
    public V2Int currentPos;
    public int realSpeed;
    public readonly int xOff, yOff, comfyDist;

    public OrbMotion(V2Int start, CosmeticRandom random)
    {
        currentPos = start;
        xOff = random.Range(-250, 250);
        yOff = random.Range(-250, 250);
        comfyDist = random.Range(300, 700);
    }

    public void MoveAround(V2Int thingPos, int dTime)
    {
        var dx = thingPos.x + xOff - currentPos.x;
        var dy = thingPos.y + yOff - currentPos.y;
        var distance = (int)Math.Sqrt(((long)dx * dx) + ((long)dy * dy));
        realSpeed = distance > comfyDist ? distance * 3 / 2 : Math.Max(0, (realSpeed * 4 / 5) - 1);
        if (distance == 0)
        {
            return;
        }

        var h = (int)((long)realSpeed * dx / distance * dTime / 1000);
        var v = (int)((long)realSpeed * dy / distance * dTime / 1000);
        if (h != 0 || v != 0)
        {
            currentPos = new V2Int(currentPos.x + h, currentPos.y + v);
        }
    }
}
