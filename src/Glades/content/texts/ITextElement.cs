namespace Glades.Content;

/// <summary>An interface element that shows one text.</summary>
public interface ITextElement
{
    string text { get; set; }
}
