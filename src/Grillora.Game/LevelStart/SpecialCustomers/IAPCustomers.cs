/*
 * Sells four special customers on four cards, with one index from 0 to 3 shared by the prices,
 * avatars, bonus kinds and purchase flags. The constructor builds the nodes once with blank
 * captions; OnShown fills in the texts, prices and bonus values and sets each card to bought or
 * not. A buy button runs PurchaseCustomer, which checks the press, the purchase flag and the gems,
 * changes the state, and then has ResetCutomers read that state back. Start stores the popup in
 * the run's locals, where instance finds it.
 */
using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.LevelStart;

/// <summary>
/// The special customers, four costumed regulars sold once each for gems. A bought one walks into every level:
/// two tip more, two wait longer.
/// </summary>
public sealed class IAPCustomers : Popup
{
    public const int Count = 4;

    /// <summary>The gem price of each customer, by card.</summary>
    public readonly int[] CustomerPrices = [300, 400, 400, 300];

    // Each card's avatar in the levels, and whether its bonus is a tip (else patience).
    static readonly CUSTOMER_IDS[] avatars = [CUSTOMER_IDS.PARTY_GIRL, CUSTOMER_IDS.MAN_3, CUSTOMER_IDS.INDIAN_GIRL, CUSTOMER_IDS.MAN_2];
    /// <summary>
    /// Read by card index like avatars and CustomerPrices, so the three must keep the same order:
    /// cards 1 and 2 give the tip, cards 0 and 3 the patience.
    /// </summary>
    static readonly bool[] tips = [false, true, true, false];
    /// <summary>
    /// Distance between card centres; the panels are 226 wide, which leaves 18 between neighbours.
    /// </summary>
    const float CardGap = 244;

    public IAPCustomers()
        : base(PopupSize.Large, " ")
    {
        Name = nameof(IAPCustomers);
        var tipLabels = new List<(Label, Label)>();
        var patienceLabels = new List<(Label, Label)>();
        for (var i = 0; i < Count; i++)
        {
            // The button's lambda needs its own copy: a for loop has one variable for all its
            // turns, so capturing i would make every button pass 4, which PurchaseCustomer turns
            // away.
            var index = i;
            // Taking off 1.5 centres the four cards on the popup: x is -366, -122, 122 and 366.
            var card = new Node("Card" + i) { Position = new Vector2((i - 1.5f) * CardGap, 10) };
            card.Add(new Image("ui/panel_inner", new Vector2(226, 480)));
            card.Add(new Portrait(avatars[i]) { Position = new Vector2(0, -150), Scale = new Vector2(0.72f) });
            CustomerTittleText[i] = new Label(" ", Theme.Body with { Size = 28 }) { Size = new Vector2(200, 40), Position = new Vector2(0, 34) };
            card.Add(CustomerTittleText[i]);
            var bonus = new Row(gap: 8) { Position = new Vector2(0, 84) };
            bonus.Add(new Sprite(tips[i] ? "icons/coin" : "icons/hourglass", new Vector2(36)));
            var name = new Label(" ", Theme.Small) { Size = new Vector2(100, 30) };
            var value = new Label(" ", Theme.Amount with { Size = 26 }) { Size = new Vector2(70, 34) };
            bonus.Add(name);
            bonus.Add(value);
            card.Add(bonus);
            (tips[i] ? tipLabels : patienceLabels).Add((name, value));
            NotBought[i] = new Node("NotBought");
            BuyButtons[i] = new KitButton(" ", Tone.Gold, () => PurchaseCustomer(index), new Vector2(190, 76), "icons/gem") { Name = "Buy" + i };
            NotBought[i].Add(BuyButtons[i]);
            NotBought[i].Position = new Vector2(0, 164);
            card.Add(NotBought[i]);
            // Takes the same place as NotBought, so just one of the two may be active;
            // ResetCutomers sees to that.
            Bought[i] = new Node("Bought") { Position = new Vector2(0, 164) };
            Bought[i].Add(new Image("ui/tile_green", new Vector2(190, 64)));
            var bought = new Row(gap: 6);
            bought.Add(new Sprite("ui/checkmark", new Vector2(36)));
            PurchasedText[i] = new Label(" ", Theme.Badge with { Size = 22 }) { Size = new Vector2(130, 30) };
            bought.Add(PurchasedText[i]);
            Bought[i].Add(bought);
            card.Add(Bought[i]);
            Add(card);
        }
        // These arrays count within their own group, not by card: TipText[0] belongs to card 1 and
        // TipText[1] to card 2, while PatienceText[0] belongs to card 0 and PatienceText[1] to
        // card 3.
        TipText = [.. tipLabels.Select(l => l.Item1)];
        TipValueText = [.. tipLabels.Select(l => l.Item2)];
        PatienceText = [.. patienceLabels.Select(l => l.Item1)];
        PatienceValueText = [.. patienceLabels.Select(l => l.Item2)];
    }

    /// <summary>The popup of this run, set when it starts.</summary>
    public static IAPCustomers? instance => Run.Current.Locals.TryGet<Slot>(out var slot) ? slot!.Screen : null;

    public Label[] CustomerTittleText { get; } = new Label[Count];
    public KitButton[] BuyButtons { get; } = new KitButton[Count];
    public Label[] PurchasedText { get; } = new Label[Count];
    public Label[] TipText { get; }
    public Label[] TipValueText { get; }
    public Label[] PatienceText { get; }
    public Label[] PatienceValueText { get; }

    /// <summary>Per card: the part shown before the purchase, and the part shown after it.</summary>
    public Node[] NotBought { get; } = new Node[Count];
    public Node[] Bought { get; } = new Node[Count];

    static GameData State => GameData.Instance;

    protected override void Start() => Run.Locals.Get<Slot>().Screen = this;

    /// <summary>
    /// Reads captions and bonus values again at each showing, so a change of language or of the
    /// designer's numbers appears without rebuilding the cards.
    /// </summary>
    protected override void OnShown()
    {
        Title = StringConstant.Special_Customers;
        for (var i = 0; i < Count; i++)
        {
            CustomerTittleText[i].Text = StringConstant.GetSpecialCustomerName(i);
            BuyButtons[i].Text = CustomerPrices[i].ToString(CultureInfo.InvariantCulture);
        }
        // Both cards of a group show the same designer value, one percentage for tips and one
        // number of seconds for patience.
        var designer = Level.LevelDesigner.Instance;
        for (var i = 0; i < TipText.Length; i++)
        {
            TipText[i].Text = StringConstant.Special_Customer_Tip;
            TipValueText[i].Text = "+" + designer.PurchasedCutomerExtraTipPercentage.ToString(CultureInfo.InvariantCulture) + "%";
        }
        for (var i = 0; i < PatienceText.Length; i++)
        {
            PatienceText[i].Text = StringConstant.Patience;
            PatienceValueText[i].Text = "+" + designer.PurchasedCutomerExtraWaitTime.ToString(CultureInfo.InvariantCulture) + "s";
        }
        for (var i = 0; i < Bought.Length; i++)
        {
            PurchasedText[i].Text = StringConstant.Purchased;
            ResetCutomers(i);
        }
    }

    /// <summary>
    /// Card 0 has a purchase flag of its own, while cards 1 to 3 are looked up by index.
    /// PurchaseCustomer makes the same split when it writes, and the two must stay in step.
    /// </summary>
    static bool IsBought(int index) => index == 0 ? State.IsDancePartyGirlPurchased : State.IsIapCustomerPurchased(index);

    /// <summary>Shows a card as bought or not.</summary>
    public void ResetCutomers(int index)
    {
        var bought = IsBought(index);
        NotBought[index].SetActive(!bought);
        Bought[index].SetActive(bought);
    }

    /// <summary>A card's buy button: gems for the customer, once; too few gems lead to the gem shop.</summary>
    public void PurchaseCustomer(int index)
    {
        if (GameManager.IsInvalidPress())
            return;
        GameManager.ClickSound();
        // Comes before the price lookup and the payment: an index outside 0 to 3 would overrun
        // CustomerPrices, and a card already bought must not be charged again.
        if (index is < 0 or >= Count || IsBought(index))
            return;
        var price = CustomerPrices[index];
        // A balance equal to the price is enough: 300 gems buy card 0, 299 do not.
        if (State.GEM < price)
        {
            State.NotEnoughGems();
            return;
        }
        State.SubGems(price);
        if (index == 0)
            State.setDancePartyGirlPurchased(true);
        else
            State.SetIapCustomerPurchased(index, true);
        GameData.UpdateHud();
        // Must follow the setting of the flag, because the card's look is read back through
        // IsBought; any earlier and the buy button would stay.
        ResetCutomers(index);
        StartSeams.Current.CustomAnalytics_SpecialCustomerPurchased(index);
    }

    public void ClosePressed() => GameManager.Instance?.CloseSpecialCustomerPanel();

    protected override void OnClosePressed() => ClosePressed();

    /// <summary>A customer's head and shoulders, smiling, for the card.</summary>
    sealed class Portrait : Node
    {
        public Portrait(CUSTOMER_IDS id)
        {
            var avatar = LevelArt.Of(id);
            var body = new Vector2(160, 213);
            var head = new Vector2(160);
            // Scales NeckY by the ratio 160/240, so a NeckY of 180 gives 120, and the face node
            // below then sits at 90.
            var neck = avatar.NeckY * 160 / 240;
            // The two 40s cancel out, which leaves the body at y 106.5, half its height of 213.
            Add(new Sprite(avatar.Folder + "body", body) { Position = new Vector2(0, 40 + body.Y / 2 - 40) });
            // The face's layers go in from back to front: back hair, head, eyes, brows and mouth,
            // front hair, headwear. The hair and headwear layers are added only if the avatar has
            // them.
            var face = new Node("Head") { Position = new Vector2(0, neck - 30) };
            if (avatar.HairBack)
                face.Add(new Sprite(avatar.Folder + "hair_back", head));
            face.Add(new Sprite(avatar.Folder + "head", head));
            foreach (var part in new[] { "eyes_open", "brows_happy", "mouth_smile" })
                face.Add(new Sprite(LevelArt.Face + part, head));
            if (avatar.HairFront)
                face.Add(new Sprite(avatar.Folder + "hair_front", head));
            if (avatar.Headwear)
                face.Add(new Sprite(avatar.Folder + "headwear", head));
            Add(face);
        }
    }

    /// <summary>
    /// Holds the popup in the run's locals under a private type, which keeps it apart from the
    /// class of the same name inside StartScreen.
    /// </summary>
    sealed class Slot
    {
        public IAPCustomers? Screen;
    }
}
