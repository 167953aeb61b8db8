namespace Glades.Core;

/// <summary>What a field of a simulation type is: match state both machines hold alike, this machine's own, or not state.</summary>
public enum StatePart
{
    Shared,
    Local,
    NotState,
}

/// <summary>One field's declaration, as the checks and the save coverage read it.</summary>
public readonly record struct DeclaredField(string Field, StatePart Part, string Reason);

/// <summary>The declarations of one simulation type, whatever its type.</summary>
public interface IStateTable
{
    Type Type { get; }

    /// <summary>Every declared field in declaration order; match state in the order the digest writes it.</summary>
    IEnumerable<DeclaredField> Declared { get; }
}

/// <summary>
/// The one declaration of a simulation type's fields: each field is shared match state, machine-local
/// or not state (with the reason), and match state says how it is written. The digest writers of the
/// type are derived from the table: the shared part writes its shared entries in order, the local part
/// its local ones, so a field gets its part in one place.
/// </summary>
public sealed class StateTable<T> : IStateTable
{
    private readonly List<(DeclaredField Field, Action<IDigestSink, T>? Write)> entries = [];

    public Type Type => typeof(T);

    public IEnumerable<DeclaredField> Declared => entries.Where(e => e.Field.Field.Length > 0).Select(e => e.Field);

    /// <summary>Shared match state written by <paramref name="write"/>.</summary>
    public StateTable<T> Shared(string field, Action<IDigestSink, T> write) => Add(field, StatePart.Shared, write, "");

    /// <summary>Shared match state written as one number under the field's name.</summary>
    public StateTable<T> Shared(string field, Func<T, int> value) => Shared(field, (s, o) => s.Add(field, value(o)));

    public StateTable<T> Shared(string field, Func<T, string?> value) => Shared(field, (s, o) => s.Add(field, value(o)));

    /// <summary>This machine's own state, written by <paramref name="write"/>.</summary>
    public StateTable<T> Local(string field, Action<IDigestSink, T> write) => Add(field, StatePart.Local, write, "");

    /// <summary>This machine's own state written as one number under the field's name.</summary>
    public StateTable<T> Local(string field, Func<T, int> value) => Local(field, (s, o) => s.Add(field, value(o)));

    /// <summary>Opens a named group of the part's entries that follow (no field).</summary>
    public StateTable<T> Begin(string group, StatePart part = StatePart.Shared) => Add("", part, (s, _) => s.Begin(group), "");

    /// <summary>Closes the part's innermost open group.</summary>
    public StateTable<T> End(StatePart part = StatePart.Shared) => Add("", part, static (s, _) => s.End(), "");

    /// <summary>The state of objects the type names but does not hold as a field of its own, written in this place of the part.</summary>
    public StateTable<T> Include(Action<IDigestSink, T> write, StatePart part = StatePart.Shared) => Add("", part, write, "");

    /// <summary>A field that is not match state, with the reason.</summary>
    public StateTable<T> NotState(string field, string reason) => Add(field, StatePart.NotState, null, reason);

    /// <summary>Writes the shared entries in declaration order.</summary>
    public void WriteShared(T obj, IDigestSink sink) => Write(obj, sink, StatePart.Shared);

    /// <summary>Writes the machine-local entries in declaration order.</summary>
    public void WriteLocal(T obj, IDigestSink sink) => Write(obj, sink, StatePart.Local);

    private void Write(T obj, IDigestSink sink, StatePart part)
    {
        foreach (var (field, write) in entries)
        {
            if (field.Part == part)
            {
                write!(sink, obj);
            }
        }
    }

    private StateTable<T> Add(string field, StatePart part, Action<IDigestSink, T>? write, string reason)
    {
        entries.Add((new DeclaredField(field, part, reason), write));
        return this;
    }
}
