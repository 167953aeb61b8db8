namespace Glades.Menus.Treasury;

/// <summary>
/// The treasury heap's physics: discs under gravity between two walls, a floor and a ceiling, in room
/// units with y growing upwards from the floor. Each step moves the awake discs, then pushes
/// overlapping discs apart a bounded number of times and keeps every disc inside the room; a disc
/// that has barely moved for a while, or has been awake too long, falls asleep and from then on is a
/// fixed support, so the heap comes to rest without jitter. The solver draws nothing at random: the
/// same discs and kicks give the same heap.
/// </summary>
public sealed class HeapSolver
{
    /// <summary>Length of one step, in seconds.</summary>
    public const float StepSeconds = 1f / 60f;

    /// <summary>Overlap passes per step.</summary>
    public const int Iterations = 6;

    /// <summary>Speed below which a disc counts as still, in room units per second.</summary>
    public const float SleepSpeed = 4f;

    /// <summary>Steps a disc stays still before it sleeps.</summary>
    public const int StillStepsToSleep = 20;

    /// <summary>Steps after which an awake disc sleeps whatever it does (one jammed between others).</summary>
    public const int MaxAwakeSteps = 600;

    /// <summary>A resting disc wakes when an awake one is this deep inside it, in parts of the smaller radius.</summary>
    public const float WakeDepth = 0.3f;

    /// <summary>How often a disc can be woken; after that it stays a fixed support, so every heap comes to rest.</summary>
    public const int MaxWakes = 4;

    /// <summary>Downward acceleration, room units per second squared.</summary>
    public const float Gravity = 240f;

    /// <summary>The share of its sideways speed a disc on the floor keeps each step.</summary>
    public const float FloorFriction = 0.85f;

    /// <summary>The share of its speed a disc touching another keeps each step.</summary>
    public const float ContactDamping = 0.6f;

    private readonly List<HeapDisc> discs = [];
    private readonly List<int> awake = [];
    private readonly Dictionary<long, List<int>> grid = [];
    private readonly Stack<List<int>> spareCells = new();
    private float cellSize = 1f;

    public HeapSolver(float width, float height)
    {
        Width = Math.Max(1f, width);
        Height = Math.Max(1f, height);
    }

    public float Width { get; }

    public float Height { get; }

    public IReadOnlyList<HeapDisc> Discs => discs;

    /// <summary>Discs not yet asleep.</summary>
    public int AwakeCount
    {
        get
        {
            var n = 0;
            foreach (var d in discs)
            {
                n += d.asleep ? 0 : 1;
            }

            return n;
        }
    }

    /// <summary>Adds an awake disc at the point, moved inside the room, with the starting velocity; returns its index.</summary>
    public int Add(float x, float y, float radius, float vx, float vy)
    {
        var r = Math.Clamp(float.IsFinite(radius) ? radius : 1f, 0.05f, Math.Min(Width, Height) * 0.5f);
        var disc = new HeapDisc
        {
            radius = r,
            x = Finite(x, Width * 0.5f),
            y = Finite(y, Height * 0.5f),
            vx = Finite(vx, 0f),
            vy = Finite(vy, 0f),
        };
        KeepInside(disc);
        discs.Add(disc);
        cellSize = Math.Max(cellSize, r * 2f);
        return discs.Count - 1;
    }

    public void Clear()
    {
        discs.Clear();
        cellSize = 1f;
    }

    /// <summary>One step of <see cref="StepSeconds"/>.</summary>
    public void Step()
    {
        const float dt = StepSeconds;
        awake.Clear();
        for (var i = 0; i < discs.Count; i++)
        {
            var d = discs[i];
            if (d.asleep)
            {
                continue;
            }

            awake.Add(i);
            d.px = d.x;
            d.py = d.y;
            d.vy -= Gravity * dt;
            d.x += d.vx * dt;
            d.y += d.vy * dt;
        }

        if (awake.Count == 0)
        {
            return;
        }

        BuildGrid();
        for (var pass = 0; pass < Iterations; pass++)
        {
            // A disc woken in a pass joins the list and is moved from the next one on.
            for (var k = 0; k < awake.Count; k++)
            {
                Separate(awake[k]);
                KeepInside(discs[awake[k]]);
            }
        }

        foreach (var i in awake)
        {
            // A push from a later disc may have moved this one out after its own pass.
            KeepInside(discs[i]);
            Settle(discs[i], dt);
        }
    }

    /// <summary>Steps until every disc sleeps or the step budget is spent; returns the steps taken.</summary>
    public int StepUntilRest(int maxSteps)
    {
        var steps = 0;
        while (steps < maxSteps && AwakeCount > 0)
        {
            Step();
            steps++;
        }

        return steps;
    }

    private void Separate(int i)
    {
        var a = discs[i];
        var cx = Cell(a.x);
        var cy = Cell(a.y);
        for (var gx = cx - 1; gx <= cx + 1; gx++)
        {
            for (var gy = cy - 1; gy <= cy + 1; gy++)
            {
                if (!grid.TryGetValue(Key(gx, gy), out var cell))
                {
                    continue;
                }

                foreach (var j in cell)
                {
                    var b = discs[j];
                    // A pair of awake discs is handled once, from its lower index.
                    if (j == i || (!b.asleep && j < i))
                    {
                        continue;
                    }

                    if (b.asleep && b.wakes < MaxWakes && Depth(a, b) > WakeDepth * MathF.Min(a.radius, b.radius))
                    {
                        Wake(j);
                    }

                    Push(a, b);
                }
            }
        }
    }

    private static float Depth(HeapDisc a, HeapDisc b) =>
        a.radius + b.radius - MathF.Sqrt(((a.x - b.x) * (a.x - b.x)) + ((a.y - b.y) * (a.y - b.y)));

    /// <summary>A resting disc hit hard enough moves again, from where it lies, with a fresh budget of awake steps.</summary>
    private void Wake(int j)
    {
        var b = discs[j];
        b.asleep = false;
        b.wakes++;
        b.px = b.x;
        b.py = b.y;
        b.vx = b.vy = 0f;
        b.stillSteps = 0;
        b.awakeSteps = 0;
        awake.Add(j);
    }

    private void Push(HeapDisc a, HeapDisc b)
    {
        var dx = a.x - b.x;
        var dy = a.y - b.y;
        var reach = a.radius + b.radius;
        var distSq = (dx * dx) + (dy * dy);
        if (distSq >= reach * reach)
        {
            return;
        }

        float nx, ny, dist;
        if (distSq < 1e-8f)
        {
            // Discs on one point part upwards for the later one, so the heap builds instead of exploding.
            nx = 0f;
            ny = 1f;
            dist = 0f;
        }
        else
        {
            dist = MathF.Sqrt(distSq);
            nx = dx / dist;
            ny = dy / dist;
        }

        a.touching = true;
        b.touching |= !b.asleep;
        if (b.asleep)
        {
            PushOffFixed(a, b, nx, ny, dx, dy, reach);
            return;
        }

        var half = (reach - dist) * 0.5f;
        a.x += nx * half;
        a.y += ny * half;
        b.x -= nx * half;
        b.y -= ny * half;
    }

    /// <summary>
    /// Moves the awake disc just clear of a sleeping one. A direction into a wall or the floor the
    /// disc already touches is dropped, so a disc caught between a sleeping disc and a wall slides
    /// out along the wall instead of being pushed back and forth in the corner.
    /// </summary>
    private void PushOffFixed(HeapDisc a, HeapDisc b, float nx, float ny, float dx, float dy, float reach)
    {
        const float Touch = 1e-3f;
        if ((nx < 0f && a.x <= a.radius + Touch) || (nx > 0f && a.x >= Width - a.radius - Touch))
        {
            nx = 0f;
        }

        if (ny < 0f && a.y <= a.radius + Touch)
        {
            ny = 0f;
        }

        var length = MathF.Sqrt((nx * nx) + (ny * ny));
        if (length < 1e-6f)
        {
            (nx, ny, length) = (0f, 1f, 1f);
        }

        nx /= length;
        ny /= length;

        // The distance t along n that brings the centres exactly reach apart: |d + t n| = reach.
        var along = (dx * nx) + (dy * ny);
        var t = -along + MathF.Sqrt(MathF.Max(0f, (along * along) - ((dx * dx) + (dy * dy)) + (reach * reach)));
        a.x += nx * t;
        a.y += ny * t;
    }

    private void KeepInside(HeapDisc d)
    {
        d.x = Math.Clamp(d.x, d.radius, Width - d.radius);
        d.y = Math.Clamp(d.y, d.radius, Height - d.radius);
    }

    private void Settle(HeapDisc d, float dt)
    {
        d.vx = (d.x - d.px) / dt;
        d.vy = (d.y - d.py) / dt;
        if (d.touching)
        {
            // Pushes between discs must not turn into bounces: contact eats most of the speed.
            d.vx *= ContactDamping;
            d.vy *= ContactDamping;
            d.touching = false;
        }
        if (d.y <= d.radius + 1e-4f)
        {
            d.vx *= FloorFriction;
        }

        d.awakeSteps++;
        var still = (d.vx * d.vx) + (d.vy * d.vy) < SleepSpeed * SleepSpeed;
        d.stillSteps = still ? d.stillSteps + 1 : 0;
        if (d.stillSteps >= StillStepsToSleep || d.awakeSteps >= MaxAwakeSteps)
        {
            d.asleep = true;
            d.vx = 0f;
            d.vy = 0f;
        }
    }

    private void BuildGrid()
    {
        foreach (var cell in grid.Values)
        {
            cell.Clear();
            spareCells.Push(cell);
        }

        grid.Clear();
        for (var i = 0; i < discs.Count; i++)
        {
            var key = Key(Cell(discs[i].x), Cell(discs[i].y));
            if (!grid.TryGetValue(key, out var cell))
            {
                cell = spareCells.Count > 0 ? spareCells.Pop() : [];
                grid[key] = cell;
            }

            cell.Add(i);
        }
    }

    private int Cell(float v) => (int)MathF.Floor(v / cellSize);

    private static long Key(int x, int y) => ((long)x << 32) ^ (uint)y;

    private static float Finite(float v, float fallback) => float.IsFinite(v) ? v : fallback;
}

/// <summary>One disc of the heap: where it is, how it moves and whether it has come to rest.</summary>
public sealed class HeapDisc
{
    public float x;
    public float y;
    public float vx;
    public float vy;
    public float radius;
    public bool asleep;

    internal bool touching;
    internal float px;
    internal float py;
    internal int stillSteps;
    internal int awakeSteps;
    internal int wakes;
}
