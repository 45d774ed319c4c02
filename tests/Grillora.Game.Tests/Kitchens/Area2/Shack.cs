namespace Grillora.Game.Tests.Kitchens.Area2;

/// <summary>The seafood shack's area index.</summary>
static class Shack
{
    public const int Area = 2;
}
