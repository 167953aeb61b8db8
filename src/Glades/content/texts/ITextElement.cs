using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Content;

/// <summary>An interface element that shows one text.</summary>
public interface ITextElement
{
    string text { get; set; }
}

/// <summary>Finds the text element of an object: a component that is one, a screen text or a world text label.</summary>
public static class TextElements
{
    public static ITextElement? On(GameObject gameObject)
    {
        if (gameObject.GetComponent<ITextElement>() is { } element)
        {
            return element;
        }

        if (gameObject.GetComponent<UiText>() is { } screenText)
        {
            return new ScreenText(screenText);
        }

        return gameObject.GetComponent<TextLabel>() is { } label ? new LabelText(label) : null;
    }

    private sealed class ScreenText(UiText label) : ITextElement
    {
        public string text
        {
            get => label.Text;
            set => label.Text = value;
        }
    }

    private sealed class LabelText(TextLabel label) : ITextElement
    {
        public string text
        {
            get => label.Text;
            set => label.Text = value;
        }
    }
}
