using Glades.Content;
using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.World.Views;

/// <summary>
/// The drawing of one circle, built like the circle template: the base, the disc and its detail,
/// the four connection halves (with the bases of right, left and down), the mark shown while the
/// circle is hidden, the flag in the owner's colour, the clouds over a shown circle and the group
/// of its props. It reads the circle every frame and never writes it.
/// </summary>
public sealed partial class CircleView : Component
{
    // Template orders before each circle lowers them by its place on the map: the discs and
    // bridges by 11 a row (rows are 11000 apart), the bases and clouds by about 1 a column. The
    // base starts below every disc of the largest map, so no base is drawn over a disc.
    internal const int BaseOrder = -500;
    internal const int ConnectionBaseOrder = -4;
    internal const int ConnectionOrder = -3;
    internal const int DiscOrder = -2;
    internal const int DetailOrder = -1;
    internal const int CloudOrder = 0;

    /// <summary>The circle shown; set by the world view before the first frame.</summary>
    public Circle? circle;

    public ManageContent? manageContent;
    public CircleLooks looks = new();

    private SpriteRenderer? visualBase;
    private SpriteRenderer? visualCircle;
    private SpriteRenderer? visualCircleDetail;
    private readonly SpriteRenderer?[] connections = new SpriteRenderer?[4];
    private readonly SpriteRenderer?[] connectionBases = new SpriteRenderer?[4];
    private GameObject? notDiscoveredMark;
    private GameObject? flagGroup;
    private SpriteRenderer? flagPole;
    private SpriteRenderer? flagFlag;
    private GameObject? flagShadow;
    private GameObject? cloudsGroup;
    private GameObject? propsGroup;
    private TerrainType? shownTerrain;
    private int shownVisible = -1;
    private int shownConnections = -1;
    private int shownOwnerId = int.MinValue;

    /// <summary>Names of the connection halves by direction (0 right, 1 up, 2 left, 3 down).</summary>
    internal static readonly string[] ConnectionNames = ["VisualConnectionRight", "VisualConnectionUp", "VisualConnectionLeft", "VisualConnectionDown"];

    /// <summary>Makes the view's objects under a new child of <paramref name="parent"/> for the circle.</summary>
    public static CircleView Create(GameObject parent, Circle tcircle, ManageContent content, CircleLooks looks, int angleY)
    {
        var obj = parent.CreateChild("Circle " + tcircle.id);
        var (x, y) = GenerateMap.DisplayPoint(tcircle.currentPos.x, tcircle.currentPos.y, angleY);
        obj.Transform.SetLocalPosition(x, y);
        var view = obj.AddComponent<CircleView>();
        view.circle = tcircle;
        view.manageContent = content;
        view.looks = looks;
        view.BuildChildren(tcircle, angleY);
        view.Refresh();
        return view;
    }

    protected override void OnLateFrame() => Refresh();

    /// <summary>Brings the drawing in line with the circle: terrain, shown or hidden, flag colour, props.</summary>
    public void Refresh()
    {
        if (circle == null)
        {
            return;
        }

        if (!ReferenceEquals(shownTerrain, circle.terrainType))
        {
            ApplyTerrain(circle.terrainType);
        }

        // A connection registered after the view was made (a rebuilt match) shows its half too.
        if (circle.isVisible != shownVisible || circle.ConnectionDirections.Count != shownConnections)
        {
            ShowOrHide(circle.isVisible == 1);
        }

        RefreshFlagColour();
        RefreshProps();
        if (shownVisible == 1)
        {
            propMotions?.Step(FrameClock.FrameSeconds, circle.general.isPaused > 0);
        }
    }

    /// <summary>The disc takes the plain circle first, then each terrain picture the terrain has.</summary>
    private void ApplyTerrain(TerrainType? terrain)
    {
        shownTerrain = terrain;
        SetSprite(visualCircle, manageContent?.circleBasicSprite);
        if (terrain == null)
        {
            return;
        }

        SetSprite(connections[0], terrain.sprite0);
        SetSprite(connections[2], terrain.sprite0);
        SetSprite(connectionBases[0], terrain.sprite0Base);
        SetSprite(connectionBases[2], terrain.sprite0Base);
        SetSprite(connections[1], terrain.sprite1);
        SetSprite(connections[3], terrain.sprite1);
        SetSprite(connectionBases[3], terrain.sprite1Base);
        SetSprite(visualCircle, terrain.sprite4);
        SetSprite(visualBase, terrain.spriteBase);
        SetSprite(visualCircleDetail, terrain.spriteCircleDetail);

        var water = terrain.isWater == 1;
        if (flagPole != null)
        {
            flagPole.Sprite = water && manageContent?.flagPoleWater != null ? manageContent.flagPoleWater : looks.flagPole;
        }

        flagShadow?.SetActive(!water);
    }

    /// <summary>Shown: everything but the mark, without the halves of missing connections. Hidden: the mark alone.</summary>
    private void ShowOrHide(bool visible)
    {
        shownVisible = visible ? 1 : 0;
        shownConnections = circle!.ConnectionDirections.Count;
        visualBase?.GameObject.SetActive(visible);
        visualCircle?.GameObject.SetActive(visible);
        visualCircleDetail?.GameObject.SetActive(visible);
        for (var d = 0; d < 4; d++)
        {
            connections[d]?.GameObject.SetActive(visible && circle.ConnectionInDirectionExists(d) == 1);
        }

        cloudsGroup?.SetActive(visible);
        flagGroup?.SetActive(visible);
        propsGroup?.SetActive(visible);
        notDiscoveredMark?.SetActive(!visible);
    }

    private static void SetSprite(SpriteRenderer? renderer, Sprite? sprite)
    {
        if (renderer != null && sprite != null)
        {
            renderer.Sprite = sprite;
        }
    }
}
