using System.Numerics;
using Grillora.Game.Map;

namespace Grillora.Game.Tests.Map;

public class KeyFlightPointTests
{
    // The flying key is a child of the world's content: its ends must be the buttons' places in that content.
    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(0, 2, 5)]
    [InlineData(1, 5, 0)]
    [InlineData(0, 4, 0)] // the first world's copy of the bridge chest's level
    public void The_key_flies_between_the_buttons_places_in_the_worlds_content(int world, int area, int level)
    {
        using var game = MapFixture.AtTheMap();
        game.In(() =>
        {
            var lists = LevelManager.instance!;
            var button = lists.getWorldSubLevelData(world, area, level);
            var content = lists.ContainerRectransform[world];
            var expected = content.ToLocal(button.WorldPosition);
            Assert.Equal(expected, button.getActualPosition(), new Near());
            Assert.Equal(expected, lists.getChestPosition(world, area, level), new Near());
            return 0;
        });
    }

    sealed class Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.5f;

        public int GetHashCode(Vector2 v) => 0;
    }
}
