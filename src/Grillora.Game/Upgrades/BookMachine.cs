/*
 * Chooses which of a set of station pictures is visible, and in which look. The constructor makes
 * the pictures children of this node; each showing then reads the station's level, from the
 * event's designer or the saved game, and hands it to setMachineImage. That method finds the
 * kind's entry with getMachineIndex and asks PicturesOf how many looks it has. A level raised
 * while the node is on screen appears only after another showing or a direct call to
 * setMachineImage.
 */
using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.Upgrades;

/// <summary>
/// A station's picture that follows the station's upgrade level wherever a scene places one: one picture for
/// some kinds, a plain and an upgraded one for others, and for three kinds the look of the ingredient they serve.
/// </summary>
public sealed class BookMachine : Node
{
    public BookMachine(MACHINE_IDS machine, IReadOnlyList<MACHINE_SPRITE_DATA> pictures)
    {
        Name = nameof(BookMachine) + ":" + machine;
        MachineId = machine;
        machineList = pictures;
        // The list is kept by reference but its nodes are added only here, so an entry put into it
        // later would be found by index without being a child of this node.
        foreach (var entry in pictures)
            Add(entry.machineObject);
    }

    public MACHINE_IDS MachineId { get; }
    public IReadOnlyList<MACHINE_SPRITE_DATA> machineList { get; }

    protected override void OnShown()
    {
        var level = TavikConstant.IsEvent
            ? Events.EventUpgradeDesigner.Instance.GetMachineUpgradeLevel(MachineId)
            : GameData.Instance.GetMachineUpgradeLevel(MachineId);
        setMachineImage(MachineId, level);
    }

    /// <summary>
    /// Shows one kind's picture and hides the others; the kind is a parameter and may differ from
    /// MachineId.
    /// </summary>
    public void setMachineImage(MACHINE_IDS machine, int level)
    {
        var state = GameData.Instance;
        // These three kinds take their level from an ingredient in GameData and the level passed
        // in is discarded; the other kinds keep it.
        level = machine switch
        {
            MACHINE_IDS.D_MOCTAIL_MAKER => state.GetIngredientUpgradeLevel(INGREDIENTS_IDS.D_MOCTAIL),
            MACHINE_IDS.D_SUDAE_ICE_CREAM_MACHINE => state.GetIngredientUpgradeLevel(INGREDIENTS_IDS.D_SUDAE),
            MACHINE_IDS.C_CUTTING_BOARD => state.GetIngredientUpgradeLevel(INGREDIENTS_IDS.C_GREEN_VEG),
            _ => level,
        };
        // Hiding comes before the lookup, so a kind that is missing from the list or has no looks
        // leaves the node with nothing visible.
        foreach (var entry in machineList)
            entry.machineObject.SetActive(false);
        var index = getMachineIndex(machine);
        if (index < 0 || PicturesOf(machine) == 0)
            return;
        var picture = machineList[index].machineObject;
        picture.SetActive(true);
        // A kind with one look is shown as it stands, its children untouched. With two looks the
        // picture needs the plain one as child 0 and the upgraded one as child 1: level 0 shows
        // child 0, levels 1 and 3 both show child 1, and further children stay hidden.
        if (PicturesOf(machine) == 2)
        {
            for (var i = 0; i < picture.Children.Count; i++)
                picture.Children[i].SetActive(i == (level >= 1 ? 1 : 0));
        }
    }

    public int getMachineIndex(MACHINE_IDS machine)
    {
        // The first match wins, so a second entry for the same kind is never shown; -1 means the
        // kind is absent.
        for (var i = 0; i < machineList.Count; i++)
            if (machineList[i].machineId == machine)
                return i;
        return -1;
    }

    /// <summary>How many looks a kind's picture has: one, a plain and an upgraded one, or none.</summary>
    public static int PicturesOf(MACHINE_IDS machine) => machine switch
    {
        MACHINE_IDS.A_COFFEE_MACHINE or MACHINE_IDS.B_FRENCH_FRYER or MACHINE_IDS.C_SOUP_PAN or MACHINE_IDS.C_JUICER
            or MACHINE_IDS.C_CUTTING_BOARD or MACHINE_IDS.D_COCONUT_MACHINE or MACHINE_IDS.D_ORANGE_JUICER
            or MACHINE_IDS.D_SUDAE_ICE_CREAM_MACHINE or MACHINE_IDS.D_MOCTAIL_MAKER or MACHINE_IDS.F_EXPRESSO_COFFEE_MACHINE
            or MACHINE_IDS.F_CAKEOVEN or MACHINE_IDS.F_MILKSHAKE_MAKER or MACHINE_IDS.G_TEA_MAKER or MACHINE_IDS.G_JAMUN_MAKER
            or MACHINE_IDS.H_BEER_BOTTLE or MACHINE_IDS.H_NACHO_MAKER or MACHINE_IDS.H_TACO_MAKER or MACHINE_IDS.H_DONUT_MAKER => 2,
        MACHINE_IDS.A_EGG_INGREDIENT_MACHINE or MACHINE_IDS.E_WAFLE_WORKBOARD or MACHINE_IDS.H_DONUT_WORKBOARD => 0,
        MACHINE_IDS.A_OMLET_FRYER or MACHINE_IDS.A_WORKBOARD or MACHINE_IDS.B_COKE_MACHINE or MACHINE_IDS.B_CHICKEN_FRYER
            or MACHINE_IDS.B_CHICKEN_WORKBOARD or MACHINE_IDS.B_PATTI_FRYER or MACHINE_IDS.B_BURGER_WORKBOARD or MACHINE_IDS.C_FISH_PAN
            or MACHINE_IDS.C_FISH_WORKBOARD or MACHINE_IDS.C_CRAB_PAN or MACHINE_IDS.C_CRAB_WORKBOARD or MACHINE_IDS.D_FRUIT_SALAD_MACHINE
            or MACHINE_IDS.D_SUDAE_ICE_CREAM_WORKBOARD or MACHINE_IDS.D_MOCTAIL_WORKBOARD or MACHINE_IDS.E_LEMON_TEA_MAKER
            or MACHINE_IDS.E_CORN_FRYER or MACHINE_IDS.E_ICE_CREAM_MACHINE or MACHINE_IDS.E_WAFLE_MAKER or MACHINE_IDS.E_FRUIT_PLATE_MAKER
            or MACHINE_IDS.F_CAKEOVEN_WORKBOARD or MACHINE_IDS.F_MILKSHAKE_WORKBOARD or MACHINE_IDS.G_DOSA_MAKER or MACHINE_IDS.G_DOSA_WORKBOARD
            or MACHINE_IDS.G_VADA_MAKER or MACHINE_IDS.G_VADA_WORKBOARD or MACHINE_IDS.H_NACHO_WORKBOARD or MACHINE_IDS.H_TACO_WORKBOARD
            or MACHINE_IDS.I_WINE_BOTTLE or MACHINE_IDS.I_BEER_FILLER or MACHINE_IDS.I_PESTRY_WORKBOARD or MACHINE_IDS.I_CAKE_WORKBOARD
            or MACHINE_IDS.I_STICK_MAKER or MACHINE_IDS.I_STICK_WORKBOARD => 1,
        _ => 0,
    };
}

/// <summary>A station kind's picture in a list of pictures.</summary>
public sealed record MACHINE_SPRITE_DATA(MACHINE_IDS machineId, Node machineObject);
