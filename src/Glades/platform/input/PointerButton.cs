namespace Glades.Platform.Input;

/// <summary>The pointer's buttons: 0 primary (left), 1 secondary (right), 2 middle.</summary>
public enum PointerButton
{
    Primary = 0,
    Secondary = 1,
    Middle = 2,
}
