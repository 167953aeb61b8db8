using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Interface.Card;

/// <summary>The on-screen button that ends placement.</summary>
public sealed class CancelButton : Component
{
    public CreatingThing? creatingThing;

    public void Bind(UiButton button) => button.Clicked += CancelOnclcik;

    public void CancelOnclcik() => creatingThing?.Clear();
}
