using Glades.Core;
using Glades.Interface.Cursors;
using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Interface.Camera;

/// <summary>
/// The player's camera over the map: zoom, pans by keys, arrow buttons and the screen edges, the
/// clamp to the map, the screen shake and the two visible world rectangles that decide what is
/// drawn. It reads the match (distance kept on the controller, step length, pause) and never
/// changes it; the shake draws from its own cosmetic source.
/// </summary>
public sealed partial class CameraMoves : Component, ICameraMoves
{
    public const string ObjectName = "Main Camera";
    public const string ListenerName = "AudioListener";
    public const string SkyName = "SkyBackground";

    /// <summary>Zoom step of the zoom buttons and keys (plus to zoom in, minus to zoom out).</summary>
    public const float ButtonZoomSpeed = 0.5f;

    public float cameraDistanceMax = 70f;
    public float cameraDistanceMin = 1f;
    public float scrollSpeedValue = 4f;
    public float zoomSpeedValue = 4f;
    public float skyTransMultiplier = 1f;
    public float defaultCameraDistance = 5f;
    public GameObject? listener;
    public GameObject? skyPatternObject;
    public Transform? skyTrans;
    public RectInt visibleRectWorldValue = new();
    public RectInt visibleRectWorldSmall = new();
    public float cameraDistanceMaxWherePeopleNoticeAttacks = 35f;
    public float cameraDistanceTarget = -1f;
    public float screenShakeDistance;
    public float screenShakeDistanceReduction = 0.025f;
    public float maxShake = 0.05f;
    public float defaultShake = 0.002f;
    public float minShakeTreshold = 0.01f;
    public float centreX;
    public (float x, float y) centre;
    public ManageCursors? manageCursors;
    public General? general;

    /// <summary>True while an interface menu is open; the camera then stands still.</summary>
    public Func<bool> isMenuOpen = () => false;

    /// <summary>The on-screen arrow buttons whose presses and holds pan the camera; none when not built.</summary>
    public MoveDiTu? arrowButtons;

    /// <summary>The depth of the audio listener: minus the camera distance.</summary>
    public float listenerDepth;

    /// <summary>Uniform draws in [-1, 1] for the shake's jitter; a cosmetic source, never the match generator.</summary>
    public Func<float> jitterSource;

    private readonly Glades.Content.Art.ArtRandom cosmetic = new("camera shake");

    public CameraMoves() => jitterSource = () => (cosmetic.NextFloat() * 2f) - 1f;

    public float scrollSpeed
    {
        get => scrollSpeedValue;
        set => scrollSpeedValue = value;
    }

    public float zoomSpeed
    {
        get => zoomSpeedValue;
        set => zoomSpeedValue = value;
    }

    public RectInt visibleRectWorld => visibleRectWorldValue;

    /// <summary>The drawing camera this controller moves.</summary>
    public Camera2D View => Services.Camera;

    private float Distance
    {
        get => general?.cameraDistance ?? defaultCameraDistance;
        set
        {
            if (general != null)
            {
                general.cameraDistance = value;
            }
        }
    }

    private int AngleY => general?.angleY ?? 750;

    public void ResetCameraDistance()
    {
        Distance = defaultCameraDistance;
        MoveAudioListenerInScene();
    }

    /// <summary>One zoom step: a positive delta zooms in, faster the farther out the camera is.</summary>
    public void ChangeZoom(float scrollDelta)
    {
        var d = Distance;
        var grow = (d / cameraDistanceMax) + 1f;
        d -= zoomSpeed * scrollDelta * (grow * grow * grow);
        Distance = Math.Clamp(d, cameraDistanceMin, cameraDistanceMax);
        MoveAudioListenerInScene();
        UpdateVisibleRects();
    }

    public void MoveAudioListenerInScene()
    {
        listenerDepth = -Distance;
        listener?.Transform.SetLocalPosition(0f, 0f, listenerDepth);
    }

    /// <summary>Recomputes the padded and the plain visible world rectangles from the camera.</summary>
    public void UpdateVisibleRects()
    {
        var d = Math.Max(Distance, 0.0001f);
        var border = 1800f / MathF.Sqrt(d);
        var camera = View;
        camera.OrthographicSize = Distance;
        Fill(visibleRectWorldValue, camera, -border, camera.ViewportWidth + border, -border, camera.ViewportHeight + border, AngleY);
        Fill(visibleRectWorldSmall, camera, 0f, camera.ViewportWidth, 0f, camera.ViewportHeight, AngleY);
    }

    private static void Fill(RectInt rect, Camera2D camera, float left, float right, float bottom, float top, int angleY)
    {
        var (lx, ly) = camera.ScreenToWorld(left, bottom);
        var (ux, uy) = camera.ScreenToWorld(right, top);
        var w = (int)Math.Abs(MathF.Round(lx - ux));
        var h = (int)Math.Abs(MathF.Round(ly - uy));
        var angle = Math.Max(angleY, 1);
        rect.SetByWidthHeight(
            (int)MathF.Round(lx * 1000f),
            (int)MathF.Round((uy - h) * 1000f * 1000f / angle),
            unchecked(w * 1000),
            IntMath.Div(unchecked(h * 1_000_000), angle));
    }

    public float DistanceFromV2Point(V2Int point)
    {
        var (x, y) = DisplayPoint(point);
        var camera = View;
        var dx = camera.CenterX - x;
        var dy = camera.CenterY - y;
        return MathF.Sqrt((dx * dx) + (dy * dy));
    }

    /// <summary>Centres the camera on a world point.</summary>
    public void ToV2Int(V2Int pos)
    {
        var (x, y) = DisplayPoint(pos);
        View.SetCenter(x, y);
        Transform.SetLocalPosition(x, y);
    }

    public void ZoomAndPanForGameStart(Player localPlayer)
    {
        cameraDistanceTarget = defaultCameraDistance;
        Distance = cameraDistanceMax / 10f;
    }

    public void ScreenShake() => screenShakeDistance = Math.Min(maxShake, screenShakeDistance + defaultShake);

    public void EnableSky()
    {
        if (skyPatternObject is { ActiveSelf: false } sky)
        {
            sky.SetActive(true);
        }

        View.BackgroundColor = SkyPicture.Colour;
    }

    private (float X, float Y) DisplayPoint(V2Int pos) => (pos.x / 1000f, pos.y / 1000f * AngleY / 1000f);
}
