using Glades.Desktop.Rendering;
using Glades.Desktop.Tests.Window;
using Glades.Desktop.Ui;
using Glades.Host;
using Glades.Platform.Ui;
using Xunit;

namespace Glades.Desktop.Tests.Ui;

/// <summary>The window's text measure with the shipped fonts, which the toolkit lays text out by; no window needed.</summary>
public sealed class FontTextMetricsTests : IDisposable
{
    private readonly FontLibrary fonts = FontLibrary.Load(new DiskFileSystem(), Path.Combine(GameProcess.RepositoryRoot, "assets"));

    public void Dispose() => fonts.Dispose();

    [Fact]
    public void ChineseCharactersShareOneAdvanceAndLatinDigitsAreNarrower()
    {
        var metrics = new FontTextMetrics(fonts);

        var chinese = metrics.MeasureWidth("汉字汉字汉字汉字汉字汉字", 20f) / 12f;
        var digits = metrics.MeasureWidth("1234567890", 20f) / 10f;
        var line = metrics.LineHeight(20f);

        Assert.True(fonts.IsAvailable);
        // The font system's size is its line height, so a Chinese character is narrower than the size.
        Assert.InRange(chinese, 12f, 21f);
        Assert.InRange(digits, 5f, chinese - 1f);
        Assert.InRange(line, chinese, 30f);
        Assert.Equal(2f * metrics.MeasureWidth("汉字", 32f), metrics.MeasureWidth("汉字汉字", 32f), 1f);
    }

    [Fact]
    public void WrappingWithTheRealFontsKeepsTheRules()
    {
        var layout = TextLayout.Build("第3条：工人在圆形领地之间采集木材、食物和黄金，每次运回 100 单位。", true, 18f, 150f, new FontTextMetrics(fonts));
        var lines = layout.Lines.Select(l => layout.PlainText[l.Start..l.End]).ToList();

        Assert.True(lines.Count >= 3, string.Join("|", lines));
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 150f, $"{l.Width}"));
        Assert.DoesNotContain(lines, l => l.StartsWith('，') || l.StartsWith('、') || l.StartsWith('。'));
        Assert.Contains(lines, l => l.Contains("100", StringComparison.Ordinal));
    }
}
