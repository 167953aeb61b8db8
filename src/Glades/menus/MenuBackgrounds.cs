using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>The screens behind the menus: the picture outside a match, the darkening during one, and the cover of start-up.</summary>
public static class MenuBackgrounds
{
    public static GameObject BuildImage(MenuBuild build)
    {
        var back = UiBuild.Image(build.Canvas, MenuPanels.MenuBackImage, ColorF.White, MenuPictures.Background);
        back.Rect.Stretch();
        back.GameObject.SetActive(false);
        return back.GameObject;
    }

    public static GameObject BuildDarken(MenuBuild build)
    {
        var darken = UiBuild.Image(build.Canvas, MenuPanels.MenuBackDarken, new ColorF(0f, 0f, 0f, 0.55f));
        darken.Rect.Stretch();
        darken.GameObject.SetActive(false);
        return darken.GameObject;
    }

    /// <summary>Covers the screen from the first frame until the main menu opens.</summary>
    public static GameObject BuildFrontCover(MenuBuild build)
    {
        var cover = UiBuild.Image(build.Canvas, MenuPanels.FrontCover, new ColorF(0.04f, 0.06f, 0.05f));
        cover.Rect.Stretch();
        return cover.GameObject;
    }
}
