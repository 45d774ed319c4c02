using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;

namespace Grillora.Game.LevelUi;

/// <summary>
/// The delighted regular who cheers a won level from the result panel: one of the six everyday customers,
/// drawn from a bag so that six wins in a row show six different faces.
/// </summary>
public sealed class WinPortrait : Node
{
    /// <summary>The six everyday customers; the four special guests never pose here.</summary>
    public const int Count = 6;

    static readonly Vector2 HeadSize = new(240, 240);

    public WinPortrait()
    {
        Name = nameof(WinPortrait);
        SetActive(false);
    }

    /// <summary>The customer shown now, 0 to 5.</summary>
    public int Shown { get; private set; } = -1;

    /// <summary>
    /// Takes the next face out of the run's bag: a random one of those not yet shown, the bag filled again with
    /// all six once it is empty.
    /// </summary>
    public static int getAvatarIndex()
    {
        var bag = RunStateAccess.Constant.AvatarList;
        if (bag.Count == 0)
        {
            for (var i = 0; i < Count; i++)
                bag.Add(i);
        }
        var at = Run.Current.Random.Next(0, bag.Count);
        var index = bag[at];
        bag.RemoveAt(at);
        return index;
    }

    /// <summary>Dresses the portrait as a customer and pops it in.</summary>
    public void Show(int index)
    {
        Shown = index;
        foreach (var child in Children.ToArray())
            child.Destroy();
        var avatar = LevelArt.Of((Level.Ids.CUSTOMER_IDS)index);
        if (avatar.HairBack)
            Add(Picture(avatar.Folder + "hair_back"));
        Add(Picture(avatar.Folder + "head"));
        Add(Picture(LevelArt.Face + "eyes_happy"));
        Add(Picture(LevelArt.Face + "brows_happy"));
        Add(Picture(LevelArt.Face + "mouth_grin"));
        if (avatar.HairFront)
            Add(Picture(avatar.Folder + "hair_front"));
        if (avatar.Headwear)
            Add(Picture(avatar.Folder + "headwear"));
        Add(Picture(LevelArt.Face + "extra_hearts"));
        SetActive(true);
        KillTweens();
        var rest = Scale;
        Scale = rest * 0.3f;
        ScaleTo(rest.X, 0.35f).SetDelay(0.5f).SetEase(Ease.OutBack).Unscaled();
    }

    static Sprite Picture(string art) => new(art, HeadSize);
}
