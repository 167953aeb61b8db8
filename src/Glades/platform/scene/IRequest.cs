namespace Glades.Platform;

/// <summary>Work that finishes later (a web request, another routine); a routine can wait for it.</summary>
public interface IRequest
{
    bool IsDone { get; }
}
