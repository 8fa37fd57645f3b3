/*
 * Sorts the templates into a new LevelValuables on each call, with each auction lot listed under
 * the size its own factory method names; the templates themselves are shared.
 */
namespace Vosk.Content;

public static partial class AuctionValuables
{
    public static LevelValuables Stock() =>
        new()
        {
            tiny = [JewelledEgg, RingBox, Banknotes],
            small = [Teapot, MantelClock, Trophy, SpecialValuables.LovePotion, SpecialValuables.ScreamDoll],
            medium = [Vase, Bust, Violin],
            big = [Strongbox, Portrait],
            wide = [Landscape, Spinet, MusicalValuable.Pianino],
            tall = [Cello, Harp],
            veryTall = [Armour, LongcaseClock],
        };
}
