namespace Glades.Platform.Ui;

/// <summary>
/// A component of the screen toolkit. It stands on an object with a <see cref="RectTransform"/>,
/// which is added on first use when the object has none.
/// </summary>
public abstract class UiComponent : Component
{
    private RectTransform? rect;

    public RectTransform Rect => rect ??= GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The toolkit of this component's scene.</summary>
    public UiSystem Ui => Scene.Ui;

    /// <summary>Runs a widget's change handlers; one that throws is logged with the widget, and the frame goes on.</summary>
    protected void Raise<T>(Action<T>? handlers, T value, string what)
    {
        try
        {
            handlers?.Invoke(value);
        }
        catch (Exception e)
        {
            Log.Error($"The {what} handler of {GetType().Name} '{GameObject.Name}' failed: {e}");
        }
    }
}
