namespace Glades.Platform.Ui;

/// <summary>A widget that adjusts its parts once its canvas is laid out (a scroll view clamps its content, an input field follows its caret).</summary>
internal interface IUiAfterLayout
{
    /// <summary>Returns true when it moved or resized something, so the canvas must be laid out again.</summary>
    bool AfterLayout();
}
