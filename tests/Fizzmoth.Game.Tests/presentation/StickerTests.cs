/*
 * Checks that a burst sticker widens for a long word, up to its limit, and goes back to its round
 * form for a short one. The word is set, a moment passes for the layout, and then size, place and
 * sprite are read.
 */
namespace Fizzmoth.Game.Tests;

public sealed class StickerTests
{
    [Theory]
    [InlineData("Sale", false), InlineData("Try Me", false), InlineData("Pruébame", true), InlineData("Попробуй", true)]
    [InlineData("Essaie-moi", true), InlineData("おためし", true)]
    public void A_widening_burst_keeps_its_word_near_full_size_and_narrows_again_for_a_short_one(string word, bool widens) =>
        FreshGame.Run(game =>
        {
            var burst = Kit.Burst(word, 132, widest: 224, leftward: 0.8f).At(10, 0).Out(out Label label).Spawn();
            var image = burst.Require<Image>();
            var round = image.Sprite;
            game.Wait(0.1f);
            var (width, x) = (burst.Frame.SizeDelta.X, burst.Frame.AnchoredPosition.X);
            Assert.True(label.FittedSize >= label.FontSize * 0.85f, $"{word} is drawn at {label.FittedSize} of {label.FontSize}");
            Assert.Equal(widens, width > 132);
            Assert.InRange(width, 132, 224);
            // With 0.8 of the growth going left and 0.2 right, the middle moves left by 0.3 of it.
            // At the full 224 that is 92 wider and 27.6 to the left, from 10 to -17.6.
            Assert.Equal(10 - ((width - 132) * 0.3f), x, 0.01f);

            label.Owner.Require<QuibText>().Set("Ok");
            game.Wait(0.1f);
            Assert.Equal((132f, 10f, round), (burst.Frame.SizeDelta.X, burst.Frame.AnchoredPosition.X, image.Sprite));
        });
}
