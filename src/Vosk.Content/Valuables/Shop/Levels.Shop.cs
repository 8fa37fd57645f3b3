namespace Vosk.Content;

public static partial class Levels
{
    public static ModuleTemplate ShopRoom { get; } = ModuleTemplate.Start(PlainRooms.Depot, "Shop", PlainRooms.Hall);

    public static Preset<Level> Shop { get; } =
        new(() => Postcards.Shop.On(OneRoom("Shop", ShopRoom, Soundtracks.Shop)));
}
