namespace Vosk.Tests;

public sealed class DroneTorqueTests
{
    [Theory]
    [InlineData(0.3f, 0.3f, 0f)] // within its own weight in metres: no pull
    [InlineData(0.3f, 0.45f, 0.25f)] // rising between one and two weights
    [InlineData(0.3f, 0.599f, 0.4983f)] // just short of double: nearly half
    [InlineData(0.3f, 0.6f, 2f)] // from double on: twice as hard
    [InlineData(5f, 1.5f, 0.25f)] // a heavy body counts as one kilogram
    [InlineData(0.05f, 0.1f, 0f)] // a very light one as a fifth
    [InlineData(0.05f, 0.4f, 2f)]
    public void A_dragged_body_is_pulled_by_its_level_distance_from_the_owner(
        float mass,
        float level,
        float strength
    ) => Assert.Equal(strength, ItemDroneTorque.Strength(mass, level), 3);
}
