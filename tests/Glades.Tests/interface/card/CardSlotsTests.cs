/*
 * Checks the arithmetic that lays out card buttons, first on CardSlots alone and then through a
 * real card in CardRig, using 80-unit buttons with gaps of 4, a step of 84.
 */
using Glades.Interface.Card;
using Xunit;

namespace Glades.Tests.Interface.Card;

public class CardSlotsTests
{
    /// <summary>
    /// The results match (width / scale − 355) / 84 rounded down: 1280 at scale 0.5 gives 2205 / 84
    /// = 26.25, so 26, and 300 gives −0.65, so −1 and not 0.
    /// </summary>
    [Theory]
    [InlineData(1920f, 1f, 18)]
    [InlineData(1280f, 1f, 11)]
    [InlineData(1280f, 0.5f, 26)]
    [InlineData(800f, 2f, 0)]
    [InlineData(300f, 1f, -1)]
    public void ButtonsPerRowFillTheWidthBesideTheReservedPanel(float width, float scale, int expected) =>
        Assert.Equal(expected, CardSlots.ButtonsPerRow(width, scale, 80, 4));

    /// <summary>
    /// With 0 per row each button moves one step right and one step down, giving a diagonal.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0f, 0f, 84f, 0f, 168f, 0f, 0f, -84f, 84f, -84f })]
    [InlineData(0, new[] { 0f, 0f, 84f, -84f, 168f, -168f, 252f, -252f, 336f, -336f })]
    public void ButtonsFillRowsLeftToRightAndStackDownwards(int perRow, float[] expected)
    {
        var slots = new CardSlots { buttonsPerRow = perRow };
        var positions = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            var (x, y) = slots.Next(80, 4);
            positions.AddRange([x, y]);
        }

        Assert.Equal(expected, positions);
    }

    [Fact]
    public void TheCardPlacesItsButtonsInItsSlots()
    {
        var rig = new CardRig();
        // Exactly three steps beyond the 355 offset, so the fourth button must wrap.
        rig.Card.RefreshScaleSensitiveUI(355f + (3 * 84f), 1f);
        rig.Card.SwitchToButtonsGroup(7, null, 0);
        var positions = rig.Card.GameObject.Children.Where(c => !c.IsDestroyRequested).Take(5)
            .Select(c => (c.Transform.LocalX, c.Transform.LocalY)).ToList();
        Assert.Equal([(0f, 0f), (84f, 0f), (168f, 0f), (0f, -84f), (84f, -84f)], positions);
    }
}
