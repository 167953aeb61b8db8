namespace Glades.Things;

/// <summary>A component that shows a thing: it reads the thing every frame and never writes it.</summary>
public interface IThingView
{
    /// <summary>Binds the view to the thing it shows.</summary>
    void Show(Thing tthing);
}
