using Glades.Core;
using Glades.Things;
using Glades.World;

namespace Glades.Saves;

/// <summary>
/// One pass of the continuation over the match: writing, it puts every value it is handed into the
/// file; reading, it takes the values back in the same order and sets them. The same exchange code
/// serves both directions (<see cref="MatchContinuation"/>), so a value cannot be written and not read.
/// Objects are named by what the digest names them by: things by their permanent id, circles and
/// players by their index, content by its id. Reading, a thing named that is not one of the rebuilt
/// things is made bare and must be described later in the file (<see cref="Detached"/>).
/// </summary>
public sealed class StateExchange
{
    public const int MaxCount = 1 << 22;

    private readonly BinaryFormWriter? writer;
    private readonly BinaryFormReader? reader;
    private readonly General general;
    private readonly Dictionary<int, Thing> thingsById = [];
    private readonly HashSet<Thing> described = new(ReferenceEqualityComparer.Instance);
    private Type current = typeof(General);

    private StateExchange(General general, BinaryFormWriter? writer, BinaryFormReader? reader)
    {
        this.general = general;
        this.writer = writer;
        this.reader = reader;
        foreach (var t in general.allThings)
        {
            thingsById.TryAdd(t.permaId, t);
            described.Add(t);
        }
    }

    /// <summary>Writing the match into <paramref name="writer"/>.</summary>
    public static StateExchange Writing(General general, BinaryFormWriter writer) => new(general, writer, null);

    /// <summary>Reading into the rebuilt match from <paramref name="reader"/>.</summary>
    public static StateExchange Reading(General general, BinaryFormReader reader) => new(general, null, reader);

    public bool IsReading => reader != null;

    public General General => general;

    /// <summary>When set, told each type's field names as they pass (the coverage test reads them).</summary>
    public HashSet<(Type Type, string Field)>? Passed { get; set; }

    /// <summary>Things named but not among the controller's things, in the order they were first named; the file describes each of them after the rest.</summary>
    public List<Thing> Detached { get; } = [];

    /// <summary>Names the fields that follow as the fields of <paramref name="type"/> until the returned scope ends.</summary>
    public TypeScope Of(Type type)
    {
        var previous = current;
        current = type;
        return new TypeScope(this, previous);
    }

    /// <summary>Names a field whose value the exchanges that follow pass, under a type of its own.</summary>
    public void Mark(string name) => Pass(name);

    /// <summary>Marks a detached thing as described by the file.</summary>
    public void Described(Thing thing) => described.Add(thing);

    /// <summary>Refuses a file that names a thing it does not describe.</summary>
    public void ExpectEveryThingDescribed()
    {
        foreach (var t in Detached)
        {
            if (!described.Contains(t))
            {
                throw new FileFormException($"the continuation names thing {t.permaId} and does not describe it");
            }
        }
    }

    public void Int(string name, ref int value)
    {
        Pass(name);
        if (reader != null)
        {
            value = reader.Int(name);
        }
        else
        {
            writer!.Int(value);
        }
    }

    /// <summary>A number that must lie in [<paramref name="min"/>, <paramref name="max"/>] when read.</summary>
    public void Int(string name, ref int value, int min, int max)
    {
        Pass(name);
        if (reader != null)
        {
            value = reader.Int(name, min, max);
        }
        else
        {
            writer!.Int(value);
        }
    }

    public void Long(string name, ref long value)
    {
        Pass(name);
        if (reader != null)
        {
            value = (long)(((ulong)reader.UInt(name) << 32) | reader.UInt(name));
        }
        else
        {
            writer!.UInt((uint)((ulong)value >> 32));
            writer.UInt((uint)value);
        }
    }

    public void UInt(string name, ref uint value)
    {
        Pass(name);
        if (reader != null)
        {
            value = reader.UInt(name);
        }
        else
        {
            writer!.UInt(value);
        }
    }

    public void Float(string name, ref float value)
    {
        Pass(name);
        if (reader != null)
        {
            value = reader.Float(name);
        }
        else
        {
            writer!.Float(value);
        }
    }

    public void String(string name, ref string value)
    {
        Pass(name);
        if (reader != null)
        {
            value = reader.String(name, GameStateForm.MaxStringBytes);
        }
        else
        {
            writer!.String(value);
        }
    }

    public void Bool(string name, ref bool value)
    {
        var n = value ? 1 : 0;
        Int(name, ref n, 0, 1);
        value = n == 1;
    }

    /// <summary>A value held behind a property: read, it is set only when reading, so writing changes nothing.</summary>
    public void Int(string name, Func<int> get, Action<int> set)
    {
        var v = get();
        Int(name, ref v);
        if (IsReading)
        {
            set(v);
        }
    }

    /// <summary>A count: written as it stands, read within <see cref="MaxCount"/> and the bytes left, at least <paramref name="minItemBytes"/> per item.</summary>
    public int Count(string name, int count, int minItemBytes = 4)
    {
        Pass(name);
        if (reader != null)
        {
            return reader.Count(name, MaxCount, minItemBytes);
        }

        writer!.Int(count);
        return count;
    }

    public void Point(string name, ref V2Int value)
    {
        Pass(name);
        var x = value.x;
        var y = value.y;
        Raw(ref x);
        Raw(ref y);
        if (IsReading)
        {
            value = new V2Int(x, y);
        }
    }

    public void OptionalPoint(string name, ref V2Int? value)
    {
        var set = value != null;
        Bool(name, ref set);
        var x = value?.x ?? 0;
        var y = value?.y ?? 0;
        Raw(ref x);
        Raw(ref y);
        if (IsReading)
        {
            value = set ? new V2Int(x, y) : null;
        }
    }

    public void Rect(string name, ref RectInt value)
    {
        Pass(name);
        var (x, y, w, h) = (value.x, value.y, value.width, value.height);
        Raw(ref x);
        Raw(ref y);
        Raw(ref w);
        Raw(ref h);
        if (IsReading)
        {
            value = new RectInt(x, y, w, h);
        }
    }

    /// <summary>A content record by its id, its index in <paramref name="records"/>; −1 for none.</summary>
    public void Content<T>(string name, ref T? value, IReadOnlyList<T> records, Func<T, int> idOf)
        where T : class
    {
        var index = value == null ? -1 : idOf(value);
        Int(name, ref index, -1, records.Count - 1);
        if (IsReading)
        {
            value = index < 0 ? null : records[index];
        }
    }

    public void Circle(string name, ref Circle? value)
    {
        var index = value == null ? -1 : ByIdentity.IndexOf(general.circles, value);
        Int(name, ref index, -1, general.circles.Count - 1);
        if (IsReading)
        {
            value = index < 0 ? null : general.circles[index];
        }
    }

    public void Player(string name, ref Player? value)
    {
        var index = value == null ? -1 : ByIdentity.IndexOf(general.players, value);
        Int(name, ref index, -1, general.players.Count - 1);
        if (IsReading)
        {
            value = index < 0 ? null : general.players[index];
        }
    }

    /// <summary>A thing by its permanent id (−1 for none); one not among the controller's things is detached and described later.</summary>
    public void Thing(string name, ref Thing? value)
    {
        Pass(name);
        if (reader == null)
        {
            writer!.Int(value == null ? -1 : Name(value));
            return;
        }

        var id = reader.Int(name);
        value = id == -1 ? null : Resolve(id);
    }

    /// <summary>A list of values: the count, then each entry as <paramref name="exchange"/> passes it (read, on <paramref name="blank"/>).</summary>
    public void Each<T>(string name, IList<T> list, T blank, ExchangeValue<T> exchange, int minItemBytes = 4)
    {
        var n = Count(name, list.Count, minItemBytes);
        if (IsReading)
        {
            list.Clear();
        }

        for (var i = 0; i < n; i++)
        {
            var item = IsReading ? blank : list[i];
            exchange(this, ref item);
            if (IsReading)
            {
                list.Add(item);
            }
        }
    }

    public void Ints(string name, List<int> list) => Each(name, list, 0, (StateExchange x, ref int v) => x.Int(name, ref v));

    public void Points(string name, IList<V2Int> list) =>
        Each(name, list, V2Int.Zero(), (StateExchange x, ref V2Int p) => x.Point(name, ref p), 8);

    public void Circles(string name, List<Circle> list) => Each(name, list, null!, (StateExchange x, ref Circle c) =>
    {
        Circle? entry = c;
        x.Circle(name, ref entry);
        c = entry ?? throw new FileFormException($"{name} holds no circle");
    });

    public void Things(string name, List<Thing> list) => Each(name, list, null!, (StateExchange x, ref Thing t) =>
    {
        Thing? entry = t;
        x.Thing(name, ref entry);
        t = entry ?? throw new FileFormException($"{name} holds no thing");
    });

    /// <summary>A wall point of <paramref name="circle"/> by its place among the circle's wall points; −1 for none.</summary>
    public void WallPoint(string name, ref WallPoint? value, Circle? circle)
    {
        var area = value?.circleAreaToSplit ?? -1;
        Int(name, ref area, -1, int.MaxValue);
        if (IsReading)
        {
            value = area < 0 ? null
                : circle != null && area < circle.wallPoints.Count ? circle.wallPoints[area]
                : throw new FileFormException($"{name} names wall point {area}, which its circle does not have");
        }
    }

    /// <summary>A list of objects: the count, then each entry as <paramref name="exchange"/> passes it; read, each entry is made by <paramref name="make"/>.</summary>
    public void List<T>(string name, List<T> list, Func<T> make, Action<StateExchange, T> exchange, int minItemBytes = 4)
    {
        var n = Count(name, list.Count, minItemBytes);
        if (IsReading)
        {
            list.Clear();
            for (var i = 0; i < n; i++)
            {
                list.Add(make());
            }
        }

        foreach (var item in list)
        {
            exchange(this, item);
        }
    }

    private int Name(Thing thing)
    {
        if (thingsById.TryAdd(thing.permaId, thing))
        {
            Detached.Add(thing);
        }

        return thing.permaId;
    }

    private Thing Resolve(int id)
    {
        if (thingsById.TryGetValue(id, out var known))
        {
            return known;
        }

        if (Detached.Count >= MaxCount)
        {
            throw new FileFormException("the continuation names too many things");
        }

        var bare = new Thing(general, general.worldFactory) { permaId = id };
        thingsById.Add(id, bare);
        Detached.Add(bare);
        return bare;
    }

    private void Raw(ref int value)
    {
        if (reader != null)
        {
            value = reader.Int(current.Name);
        }
        else
        {
            writer!.Int(value);
        }
    }

    private void Pass(string name) => Passed?.Add((current, name));

    /// <summary>Passes one value of a list.</summary>
    public delegate void ExchangeValue<T>(StateExchange x, ref T value);

    /// <summary>Restores the type the field names belong to.</summary>
    public readonly struct TypeScope(StateExchange exchange, Type previous) : IDisposable
    {
        public void Dispose() => exchange.current = previous;
    }
}
