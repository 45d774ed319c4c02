using System.Collections;
using Grillora.Engine;
using Grillora.Game.State;

namespace Grillora.Game.LevelUi;

/// <summary>
/// A fish that swims a loop of four waypoints while a level runs, with a look per leg, a fresh pace each leg and
/// now and then a pause.
/// </summary>
public sealed class FishMover : Node
{
    public FishMover(Node[] looks, Node[] waypoints)
    {
        Fish1List = looks;
        Fish1PosList = waypoints;
    }

    public Node[] Fish1List { get; }
    public Node[] Fish1PosList { get; }

    protected override void OnShown() => StartRoutine(Swim());

    IEnumerator Swim()
    {
        while (GameData.IsInGame)
        {
            foreach (var look in Fish1List)
                look.SetActive(false);
            var from = Fish1PosList[0].Position;
            for (var leg = 0; leg < Fish1List.Length; leg++)
            {
                var look = Fish1List[leg];
                if (leg > 0)
                    Fish1List[leg - 1].SetActive(false);
                look.Position = from;
                look.SetActive(true);
                var d = Between(3, 6);
                look.MoveTo(Fish1PosList[(leg + 1) % Fish1PosList.Length].Position, d);
                var pause = Run.Random.Next(0, 100) % 5 == 0 ? Between(0.5f, 2) : 0;
                yield return Wait.ForSeconds(d + pause);
                from = look.Position;
            }
        }
    }

    static float Between(float min, float max) => min + (float)Run.Random.NextDouble() * (max - min);
}
