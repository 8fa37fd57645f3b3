namespace Vosk.Content;

/// <summary>A lit, bare hall for levels that need no more than somewhere to stand.</summary>
public static class PlainRooms
{
    public static Theme Depot { get; } =
        new(
            "Depot",
            new(
                Finish.Concrete.Darkened(0.75f),
                Materials.Type.Stone,
                Finish.Brick,
                Finish.Corrugated.Darkened(0.45f),
                Finish.Iron
            )
            {
                Dado = Finish.Concrete.Tinted(Palette.Slate),
            }
        )
        {
            Door = DoorStyle.Steel with { Leaf = Finish.PaintedMetal.Tinted(Palette.Mustard) },
        };

    public static IReadOnlyList<Template> Pieces => Depot.Pieces;

    public static void Hall(FloorPlan plan)
    {
        plan.Draw(
            """
            ############
            #..........#
            #..........#
            #..........#
            #..........#
            #..........#
            #..........#
            #..........#
            #..........#
            #..........#
            #..........#
            ############
            """
        );
        plan.Spawn(0, -1);
        plan.Row(2, _ => Lamps.Pendant(), (0, -2.5f), (0, 2.5f));
        plan.Row(3, i => Furniture.Rack(seed: i), (-2.5f, 5), (2.5f, 5));
    }
}
