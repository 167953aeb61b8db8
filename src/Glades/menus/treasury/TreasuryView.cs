/*
 * Draws the treasury room's state with UI objects that are looked up once on creation. OnFrame
 * advances the room by a step, and OnLateFrame then copies its doors, pieces, halo and sparkles to
 * the screen. Room lengths are multiplied by one unit factor to give canvas units, while the door
 * positions are already in canvas units. Piece images follow the room's piece list, and sparkle
 * images are pooled and reused from frame to frame.
 */
using Glades.Content;
using Glades.Interface;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;

namespace Glades.Menus.Treasury;

/// <summary>
/// Runs and shows the treasury room while its panel is open: one frame of the room each frame (its
/// doors in canvas units), then an image per piece at its disc, a newer piece behind the older ones,
/// the doors, the halo behind the heap and a few sparkles.
/// </summary>
public sealed class TreasuryView : Component
{
    /// <summary>Sparkles shown at once at most.</summary>
    public const int SparklePool = 48;

    /// <summary>
    /// Runs parallel to shown: images[i] is the picture of shown[i], so both lists must grow and be
    /// cleared together.
    /// </summary>
    private readonly List<UiImage> images = [];
    private readonly List<TreasureHeapItem> shown = [];
    private readonly List<UiImage> sparkles = [];
    private ManageUI? ui;
    private RectTransform? rect;
    private RectTransform? container;
    private RectTransform? doorLeft;
    private RectTransform? doorRight;
    private RectTransform? halo;
    private GameObject? sparkleLayer;

    protected override void OnCreated()
    {
        ui = Scene.Find(LocalizedText.ManagerObjectName, includeInactive: true)?.GetComponent<ManageUI>();
        rect = GameObject.GetComponent<RectTransform>();
        container = GameObject.FindChild(TreasuryPanels.TreasureContainer)?.GetComponent<RectTransform>();
        doorLeft = GameObject.FindChild(TreasuryPanels.FrontCovers + "/" + TreasuryPanels.DoorLeft)?.GetComponent<RectTransform>();
        doorRight = GameObject.FindChild(TreasuryPanels.FrontCovers + "/" + TreasuryPanels.DoorRight)?.GetComponent<RectTransform>();
        halo = GameObject.FindChild(TreasuryPanels.Halo)?.GetComponent<RectTransform>();
        sparkleLayer = GameObject.FindChild(TreasuryPanels.Sparkles);
    }

    /// <summary>The panel's size in canvas units; the room's doors and heap are laid out in it.</summary>
    public (float Width, float Height) CanvasSize()
    {
        // Without a laid-out rectangle the division below has no usable scale, so the reference
        // size stands in.
        if (rect is not { } r || r.PixelsPerUnitX <= 0f || r.ScreenRect.Width <= 0f)
        {
            return (Interface.InGameHud.ReferenceWidth, Interface.InGameHud.ReferenceHeight);
        }

        return (r.ScreenRect.Width / r.PixelsPerUnitX, r.ScreenRect.Height / r.PixelsPerUnitY);
    }

    protected override void OnFrame()
    {
        if (ui?.treasury is not { } room)
        {
            return;
        }

        var (w, h) = CanvasSize();
        // The step is a fixed 1/60 second, whatever time really passed. The last argument is false
        // only when the help modal exists and is inactive; a missing modal counts as true.
        room.Frame(1f / 60f, (int)w, (int)h, ui.treasuryHelpModal is not { ActiveSelf: false });
    }

    protected override void OnLateFrame()
    {
        if (ui?.treasury is not { } room || container == null)
        {
            return;
        }

        var (w, h) = CanvasSize();
        // The scale comes from the height alone, so the room keeps its proportions and only its
        // share of the panel's width varies.
        var unit = h / TreasuryRoom.RoomHeight;
        container.SetSize(TreasuryRoom.RoomWidth * unit, 0f);
        SyncPieces(room, unit);
        // Each door fills the screen from its edge to where it stands, so an open door folds away at the side.
        var leftEdge = Math.Clamp(room.doorXLeft, 0f, w);
        var rightEdge = Math.Clamp(room.doorXRight, 0f, w);
        doorLeft?.SetSize(leftEdge, 0f);
        doorLeft?.SetAnchoredPosition(leftEdge, 0f);
        // With w 1920 and the right door at 1500, the door is 420 wide and placed at 1500; at 1920
        // or beyond its width is 0.
        doorRight?.SetSize(w - rightEdge, 0f);
        doorRight?.SetAnchoredPosition(rightEdge, 0f);
        if (halo != null)
        {
            // The halo grows with the landed pieces up to nearly the room's height, low behind the heap.
            var size = Math.Min(h * 0.32f * room.haloS, h * 0.9f);
            halo.SetSize(size, size);
            // With h 1000 and haloS 1 the size is 320 and y is 160 + 20 - 500 = -320. Half the
            // size is added so that y less half the size stays at -0.48 h while the halo grows.
            halo.SetAnchoredPosition(0f, (size * 0.5f) + (h * 0.02f) - (h * 0.5f));
        }

        ShowSparkles(room, unit);
    }

    private void SyncPieces(TreasuryRoom room, float unit)
    {
        var pieces = room.treasurePieces;
        // The images stay valid only while the shown pieces are still, by reference, the start of
        // the room's list. Then just the new tail gets images; a shorter, replaced or reordered
        // list rebuilds them all.
        var same = pieces.Count >= shown.Count;
        for (var i = 0; same && i < shown.Count; i++)
        {
            same = ReferenceEquals(pieces[i], shown[i]);
        }

        if (!same)
        {
            foreach (var image in images)
            {
                image.GameObject.Destroy();
            }

            images.Clear();
            shown.Clear();
        }

        for (var i = shown.Count; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var image = UiBuild.Image(container!.GameObject, "Piece", ColorF.White, TreasurePictures.Piece(piece.treasureType, piece.sprite));
            image.RaycastTarget = false;
            image.Rect.SetAnchors(0f, 0f, 0f, 0f);
            image.GameObject.SetAsFirstSibling();
            images.Add(image);
            shown.Add(piece);
        }

        var discs = room.heap.Discs;
        for (var i = 0; i < shown.Count; i++)
        {
            // A piece stores the index of its disc, not the disc, so position and size are read
            // afresh each frame.
            var disc = discs[shown[i].disc];
            var size = disc.radius * 2f * unit;
            images[i].Rect.SetSize(size, size);
            images[i].Rect.SetAnchoredPosition(disc.x * unit, disc.y * unit);
        }
    }

    private void ShowSparkles(TreasuryRoom room, float unit)
    {
        if (sparkleLayer == null || container == null)
        {
            return;
        }

        var used = 0;
        // Sparkles sit in their own layer, so the container's left edge is added to disc
        // positions, converted from pixels to canvas units. The lower bound prevents a division by
        // zero.
        var left = container.ScreenRect.X / Math.Max(1e-6f, container.PixelsPerUnitX);
        var discs = room.heap.Discs;
        for (var i = 0; i < room.treasurePieces.Count && used < SparklePool; i++)
        {
            var piece = room.treasurePieces[i];
            if (piece.sparkle <= 0f)
            {
                continue;
            }

            // The pool grows only when its images are all in use, so used never passes its count
            // and one new image is enough.
            if (used == sparkles.Count)
            {
                var made = UiBuild.Image(sparkleLayer, "Sparkle", ColorF.White, TreasurePictures.Sparkle);
                made.RaycastTarget = false;
                made.Rect.SetAnchors(0f, 0f, 0f, 0f);
                sparkles.Add(made);
            }

            var sparkle = sparkles[used++];
            var disc = discs[piece.disc];
            // At the full SparkleSeconds a sparkle is 1.2 times its disc's diameter, at half of it
            // 0.6 times.
            var size = disc.radius * 2.4f * unit * (piece.sparkle / TreasureHeapItem.SparkleSeconds);
            sparkle.GameObject.SetActive(true);
            sparkle.Rect.SetSize(size, size);
            // Keeps the position at least half a sparkle from the container's left and bottom
            // edges.
            sparkle.Rect.SetAnchoredPosition(left + Math.Max(disc.x * unit, size * 0.5f), Math.Max(disc.y * unit, size * 0.5f));
        }

        // Images left over from a busier frame are hidden, not destroyed, so later frames can use
        // them again.
        for (var i = used; i < sparkles.Count; i++)
        {
            sparkles[i].GameObject.SetActive(false);
        }
    }
}
