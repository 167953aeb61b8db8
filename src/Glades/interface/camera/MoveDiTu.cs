using Glades.Interface.Cursors;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;

namespace Glades.Interface.Camera;

/// <summary>
/// The four on-screen arrow buttons that pan the map. A press pans one frame's step; holding a
/// button pans every frame until it is released. A press also asks for an advert at the
/// map-scroll ad point when the scheduler's cool-down is not running.
/// </summary>
public sealed class MoveDiTu : Component
{
    public const int MapScrollAdPoint = 8;
    public const string ObjectName = "MoveDiTu";

    /// <summary>The first instance made; later ones do not replace it.</summary>
    public static MoveDiTu? instance;

    public UiButton? Up;
    public UiButton? Down;
    public UiButton? Left;
    public UiButton? Right;
    public bool IsUp;
    public bool IsDown;
    public bool IsLeft;
    public bool IsRight;
    public bool IsLongUp;
    public bool IsLongDown;
    public bool IsLongLeft;
    public bool IsLongRight;

    public IMapScrollAdverts adverts = new NoMapScrollAdverts();

    private bool bound;

    /// <summary>Builds the four buttons, "Up", "Down", "Left" and "Right", around the centre of a new element under the parent.</summary>
    public static MoveDiTu Build(GameObject parent, string name = ObjectName)
    {
        var root = UiBuild.Element(parent, name);
        root.SetSize(132f, 132f);
        foreach (var (child, x, y, picture) in new[]
        {
            ("Up", 0f, 44f, CursorType.ScrollDown), ("Down", 0f, -44f, CursorType.ScrollUp),
            ("Left", -44f, 0f, CursorType.ScrollLeft), ("Right", 44f, 0f, CursorType.ScrollRight),
        })
        {
            var back = UiBuild.Panel(root.GameObject, child, UiStyle.Button);
            back.Rect.SetSize(42f, 42f);
            back.Rect.SetAnchoredPosition(x, y);
            var button = back.GameObject.AddComponent<UiButton>();
            button.TargetGraphic = back;
            var arrow = UiBuild.Image(back.GameObject, "Arrow", ColorF.White, new Sprite("ui/map_arrow_" + child, CursorPictures.Size, CursorPictures.Size) { Image = CursorPictures.Draw(picture) });
            arrow.Rect.SetSize(28f, 28f);
            arrow.RaycastTarget = false;
            back.GameObject.AddComponent<ArrowHold>();
        }

        return root.GameObject.AddComponent<MoveDiTu>();
    }

    protected override void OnCreated() => instance ??= this;

    protected override void OnEnabled()
    {
        if (bound)
        {
            return;
        }

        bound = true;
        Up = Bind("Up", UpOnclcik);
        Down = Bind("Down", DownOnclcik);
        Left = Bind("Left", LeftOnclcik);
        Right = Bind("Right", RightOnclcik);
        (IsUp, IsDown, IsLeft, IsRight) = (false, false, false, false);
        (IsLongUp, IsLongDown, IsLongLeft, IsLongRight) = (false, false, false, false);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    public void UpOnclcik() => Pressed(() => IsUp = true);

    public void DownOnclcik() => Pressed(() => IsDown = true);

    public void LeftOnclcik() => Pressed(() => IsLeft = true);

    public void RightOnclcik() => Pressed(() => IsRight = true);

    /// <summary>Sets or clears the hold flag of one button by its child's name.</summary>
    public void SetHeld(string child, bool held)
    {
        switch (child)
        {
            case "Up":
                IsLongUp = held;
                break;
            case "Down":
                IsLongDown = held;
                break;
            case "Left":
                IsLongLeft = held;
                break;
            case "Right":
                IsLongRight = held;
                break;
        }
    }

    private void Pressed(Action setFlag)
    {
        if (!adverts.IsCoolingDown)
        {
            adverts.ShowAdvert(MapScrollAdPoint);
            adverts.StartCoolDown();
        }

        setFlag();
    }

    private UiButton? Bind(string child, Action handler)
    {
        var button = GameObject.FindChild(child)?.GetComponent<UiButton>();
        if (button != null)
        {
            button.Clicked += handler;
        }

        return button;
    }

    /// <summary>Holds the button's flag from the press until the release.</summary>
    private sealed class ArrowHold : UiComponent, IPointerDownHandler, IPointerUpHandler
    {
        public void OnPointerDown(UiPointerEvent e) => Owner()?.SetHeld(GameObject.Name, true);

        public void OnPointerUp(UiPointerEvent e) => Owner()?.SetHeld(GameObject.Name, false);

        protected override void OnDisabled() => Owner()?.SetHeld(GameObject.Name, false);

        private MoveDiTu? Owner() => GameObject.Parent?.GetComponent<MoveDiTu>();
    }
}
