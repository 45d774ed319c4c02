using System.Collections;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Input;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>
/// The stand of cut green vegetables beside the fish board: one, two or three bowls, as many as the cutting
/// board's upgrade gives. A finished cut fills every empty bowl; a tap on a filled bowl (or, when the tapped
/// one is empty, on the first filled one) puts its portion on the first fish that takes it.
/// </summary>
public sealed class GreenVegScript : Node
{
    public const int MaxBowls = 3;
    public static readonly Vector2 StandSize = new(150, 190);
    public static readonly Vector2 BowlSize = new(96, 58);

    public INGREDIENTS_IDS ingredientId = INGREDIENTS_IDS.None;
    public int upgradeLevel;
    public readonly bool[] isEmpty = [true, true, true];

    /// <summary>The bowls in use, 1 to 3.</summary>
    public int MaxStorageCount = 1;

    /// <summary>The stands with one, two and three bowls; exactly one shows.</summary>
    public readonly Node Plate1;
    public readonly Node Plate2;
    public readonly Node Plate3;

    readonly Sprite[][] bowls = new Sprite[MaxBowls][];
    readonly FishWorkBoard board;

    public GreenVegScript(FishWorkBoard board)
    {
        this.board = board;
        Name = nameof(GreenVegScript);
        Size = StandSize;
        Plate1 = Stand(1);
        Plate2 = Stand(2);
        Plate3 = Stand(3);
    }

    // A stand of n bowls, stacked front to back on its shelf, each with its own tap.
    Node Stand(int count)
    {
        var stand = new Node("Stand" + count) { Size = StandSize };
        stand.Add(new Sprite("kitchens/area2/veg_stand_" + count.ToString(System.Globalization.CultureInfo.InvariantCulture), StandSize) { Name = "Shelf" });
        var row = new Sprite[count];
        for (var i = 0; i < count; i++)
        {
            var bowl = new Sprite("kitchens/area2/veg_bowl_empty", BowlSize) { Name = "Bowl" + i, Position = BowlPosition(i, count) };
            bowl.Add(new GreenVegClickDetector(board, i, BowlSize));
            row[i] = bowl;
            stand.Add(bowl);
        }
        bowls[count - 1] = row;
        Add(stand);
        return stand;
    }

    /// <summary>Where bowl i of a stand of n sits: from the top shelf down.</summary>
    public static Vector2 BowlPosition(int i, int count) => new(0, (i - (count - 1) / 2f) * 58 + 4);

    protected override void Start() => SetUp();

    /// <summary>Keeps an ingredient (the green vegetables) and sets the bowls out for the cutting board's upgrade.</summary>
    public void Init(INGREDIENTS_IDS id)
    {
        ingredientId = id;
        upgradeLevel = State.GameData.Instance.GetIngredientUpgradeLevel(id);
        SetUp();
    }

    void SetUp()
    {
        var level = State.GameData.Instance.GetMachineUpgradeLevel(MACHINE_IDS.C_CUTTING_BOARD);
        var rows = UpgradeDeseigner.Instance.GetUpgradeList(MACHINE_IDS.C_CUTTING_BOARD);
        MaxStorageCount = rows is { Count: > 0 } ? rows[Math.Clamp(level, 0, rows.Count - 1)].Quantity : 1;
        Plate1.SetActive(false);
        Plate2.SetActive(false);
        Plate3.SetActive(false);
        (MaxStorageCount switch { 3 => Plate3, 2 => Plate2, _ => Plate1 }).SetActive(true);
        setAnimator();
    }

    Sprite[] StandBowls => bowls[Math.Clamp(MaxStorageCount, 1, MaxBowls) - 1];

    /// <summary>Bowl <paramref name="index"/> of the stand in use, where its tap lands.</summary>
    public Node Bowl(int index) => StandBowls[index];

    int InUse => Math.Min(MaxStorageCount, MaxBowls);

    /// <summary>The player tapped bowl <paramref name="index"/>: that bowl when filled, else the first filled one.</summary>
    public void setClicked(int index)
    {
        var chosen = (uint)index < (uint)InUse && !isEmpty[index] ? index : -1;
        for (var i = 0; chosen < 0 && i < InUse; i++)
        {
            if (!isEmpty[i])
                chosen = i;
        }
        if (chosen < 0)
            return;
        LookBits.Squash(StandBowls[chosen], 0.2f);
        StartRoutine(AddIngredient(chosen));
    }

    /// <summary>At the end of the frame, hands the portion of a bowl to the fish board.</summary>
    public IEnumerator AddIngredient(int index)
    {
        yield return Wait.EndOfFrame;
        (FishWorkBoard.Instance ?? board).AddIngredient(INGREDIENTS_IDS.C_GREEN_VEG, index);
    }

    /// <summary>Whether at least one bowl in use is empty.</summary>
    public bool IsEmpty()
    {
        for (var i = 0; i < InUse; i++)
        {
            if (isEmpty[i])
                return true;
        }
        return false;
    }

    /// <summary>Whether at least one bowl in use holds a portion.</summary>
    public bool IsFilled()
    {
        for (var i = 0; i < InUse; i++)
        {
            if (!isEmpty[i])
                return true;
        }
        return false;
    }

    /// <summary>A finished cut fills every empty bowl; true when any was filled.</summary>
    public bool AddGreenVeg()
    {
        var changed = false;
        for (var i = 0; i < InUse; i++)
        {
            if (!isEmpty[i])
                continue;
            isEmpty[i] = false;
            changed = true;
        }
        if (changed)
            setAnimator();
        return changed;
    }

    public void SetEmpty(bool value, int index)
    {
        if ((uint)index >= MaxBowls)
            return;
        isEmpty[index] = value;
        setAnimator();
    }

    /// <summary>Each bowl of the stand in use: empty, or heaped with greens at their upgrade look.</summary>
    public void setAnimator()
    {
        var stand = StandBowls;
        for (var i = 0; i < stand.Length; i++)
        {
            var art = isEmpty[i] ? "kitchens/area2/veg_bowl_empty" : KitchenArt.AtLevel("kitchens/area2/veg_bowl_full", upgradeLevel, FoodArt.LookCount);
            if (stand[i].Art != art && !isEmpty[i])
                LookBits.Pop(stand[i], 0.8f);
            stand[i].Art = art;
        }
    }
}

/// <summary>The tap area of one green-vegetable bowl: it reaches the fish board with the bowl's index.</summary>
public sealed class GreenVegClickDetector : Node
{
    public GreenVegClickDetector(FishWorkBoard board, int index, Vector2 size)
    {
        Board = board;
        Index = index;
        Name = "Tap:C_GREEN_VEG:" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Size = size;
        Interactive = true;
    }

    public FishWorkBoard Board { get; }

    /// <summary>The bowl's place in its stand, 0 first.</summary>
    public int Index { get; }

    protected override void OnPointerDown(PointerEvent e) => Board.OnClicked(CLICKED_IDS.C_GREEN_VEG, Index);
}
