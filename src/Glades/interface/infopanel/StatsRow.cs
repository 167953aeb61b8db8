using Glades.Content;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;
using Glades.Things;

namespace Glades.Interface.InfoPanel;

/// <summary>
/// One row of the information panel: an icon and a rich text rebuilt every frame from the thing's
/// state. A row with nothing to say removes itself and does not come back while the panel shows
/// the same thing.
/// </summary>
public sealed class StatsRow : Component
{
    /// <summary>Interface units of one wrapped line.</summary>
    public const float LineHeight = 17.47f;

    public const float RowHeight = 18f;

    /// <summary>Font size of a row's text in interface units.</summary>
    public const float FontSize = 14f;

    public UiImage? image;
    public UiText? text;
    public Thing? thing;
    public int type = -1;
    public Func<int> levelDuration = () => 0;
    public ManageContent content = new();
    public PhraseTable phrases = new();

    /// <summary>A row under the column for the thing and row type; refreshed at once, so an empty row is gone in the same frame.</summary>
    public static StatsRow Create(GameObject column, Thing thing, int type, ManageContent content, PhraseTable phrases, Func<int> levelDuration)
    {
        var rt = UiBuild.Element(column, "StatsRow " + type);
        rt.SetSize(210f, RowHeight);
        var row = rt.GameObject.AddComponent<StatsRow>();
        row.image = UiBuild.Image(rt.GameObject, "Image", new ColorF(1f, 1f, 1f, 0f));
        row.image.Rect.SetAnchors(0f, 1f, 0f, 1f);
        row.image.Rect.SetPivot(0f, 1f);
        row.image.Rect.SetSize(16f, 16f);
        row.image.Rect.SetAnchoredPosition(0f, -1f);
        row.image.RaycastTarget = false;
        row.text = UiBuild.Text(rt.GameObject, "Text", "", FontSize, TextAlignX.Left, TextAlignY.Top);
        row.text.Rect.Stretch(20f, 0f, 0f, 0f);
        (row.content, row.phrases, row.levelDuration) = (content, phrases, levelDuration);
        row.Init(thing, type);
        return row;
    }

    public void Init(Thing tthing, int ttype)
    {
        thing = tthing;
        type = ttype;
        Refresh();
    }

    public void Refresh()
    {
        if (thing == null || GameObject.IsDestroyRequested)
        {
            return;
        }

        Transform.SetScale(1f, 1f);
        var (rowText, icon) = StatsRowTexts.Build(type, thing, content, phrases, levelDuration());
        if (icon != null && image != null)
        {
            image.Sprite = icon;
            image.Color = ColorF.White;
        }

        if (rowText.Length == 0)
        {
            Remove();
        }

        if (text == null)
        {
            return;
        }

        // The last layout tells how many lines the text took; a wrapped row grows so the column re-lays its rows.
        text.Text = rowText;
        var lines = text.LineCount;
        GameObject.GetComponent<RectTransform>()!.SetHeight(lines >= 2 ? lines * LineHeight : RowHeight);
    }

    public void Remove() => GameObject.Destroy();

    protected override void OnFrame() => Refresh();
}
