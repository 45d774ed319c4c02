/*
 * Builds the task screen's widgets and holds the rows that display the tasks. BuildLayout creates
 * the clock line, the column of rows, the gift box with its bar and the Ok button, and has to run
 * before anything else here touches those fields. A TaskRow carries an open and a locked face, and
 * ShowOpen or ShowLocked picks which one is seen and fills its texts. A press on Play goes back to
 * the menu as OnTaskSelection with the row's index. Animate needs only a running time, from which
 * it works out the gift box's tilt.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.Shell;
using Grillora.Game.Ui;
using ProgressBar = Grillora.Game.Ui.ProgressBar;

namespace Grillora.Game.Live.DailyTasks;

// The look of the task screen: the reset clock on top, three task rows, and the gift box with its bar below.
public sealed partial class DailyTaskMenu
{
    const float RowGap = 10;
    static readonly Vector2 RowSize = new(920, 112);

    /// <summary>
    /// The array has its full length from the start, but its entries are null until BuildLayout
    /// makes the rows. Row i reports presses as task i, so the order here must match the order of
    /// the tasks.
    /// </summary>
    readonly TaskRow[] rows = new TaskRow[TaskDesigner.MaxDailyTasks];
    /// <summary>
    /// The null! only quiets the compiler: these fields hold null until BuildLayout assigns them,
    /// so using one earlier throws.
    /// </summary>
    Label resetInText = null!;
    Label specialGiftText = null!;
    ProgressBar specialGiftProgressBar = null!;
    Sprite giftBox = null!;

    /// <summary>The countdown to the next set of tasks.</summary>
    public Label ResetInTimerText { get; private set; } = null!;

    public IReadOnlyList<TaskRow> Rows => rows;

    void BuildLayout()
    {
        var clock = new Row(gap: 10) { Name = "ResetIn", Position = new Vector2(0, -226) };
        clock.Add(new Sprite("icons/clock", new Vector2(40)));
        resetInText = new Label(StringConstant.Reset_In, Theme.Body with { Size = 24 }, new Vector2(180, 34));
        clock.Add(resetInText);
        ResetInTimerText = new Label("", Theme.Amount with { Size = 26 }, new Vector2(160, 34)) { Name = "ResetTimer" };
        clock.Add(ResetInTimerText);
        Add(clock);
        // Three rows of 112 with two gaps of 10 make 356. Centred on -22 they reach from -200 to
        // 156, which fits between the clock line at -226 and the gift box, whose top edge is at
        // 166. A taller row or a wider gap eats into that space.
        var list = new Column(gap: RowGap) { Name = "Tasks", Position = new Vector2(0, -22) };
        for (var i = 0; i < rows.Length; i++)
        {
            // The lambda captures the variable, not its value, and a for loop has a single i.
            // Without this copy every Play would report rows.Length, the value i has once the loop
            // ends.
            var index = i;
            rows[i] = new TaskRow(index, () => OnTaskSelection(index));
            list.Add(rows[i]);
        }
        Add(list);
        giftBox = new Sprite("live/tasks/gift_closed", new Vector2(96)) { Name = "GiftBox", Position = new Vector2(-300, 214) };
        Add(giftBox);
        specialGiftText = new Label(StringConstant.Special_Gift, Theme.Body, new Vector2(240, 36)) { Position = new Vector2(-110, 194) };
        Add(specialGiftText);
        specialGiftProgressBar = new ProgressBar(new Vector2(240, 30), "ui/bar_fill_gold") { Name = "GiftBar", Position = new Vector2(-110, 230) };
        Add(specialGiftProgressBar);
        var close = new KitButton(StringConstant.Ok, Tone.Blue, OnClosePressedByButton, new Vector2(200, 76)) { Name = "Ok", Position = new Vector2(300, 216) };
        Add(close);
    }

    /// <summary>One task: open with its picture, sentence, bar and Play, or locked until the task before it is done.</summary>
    public sealed class TaskRow : Node
    {
        /// <summary>
        /// The two faces are the same size and lie on top of each other, so exactly one should be
        /// active. Both show methods therefore set both nodes.
        /// </summary>
        readonly Node open;
        readonly Node locked;
        readonly Node icons;
        readonly Label objective;
        readonly ProgressBar bar;
        readonly Label progressive;
        readonly Sprite arrow;
        readonly Label lockedTittle;
        readonly Label lockedMsg;

        /// <summary>
        /// The index goes only into the node's name; what a press does is decided wholly by the
        /// action passed in.
        /// </summary>
        public TaskRow(int index, Action play)
        {
            Name = "Task" + LiveTexts.Number(index);
            Size = RowSize;
            open = new Node("Open") { Size = RowSize };
            open.Add(new Image("ui/panel_inner", RowSize));
            icons = new Node("Icon") { Position = new Vector2(-400, 0), Size = new Vector2(90) };
            open.Add(icons);
            objective = new Label("", Theme.Body with { Size = 24 }, new Vector2(440, 56)) { Name = "Objective", Position = new Vector2(-100, -22) };
            open.Add(objective);
            bar = new ProgressBar(new Vector2(300, 30)) { Name = "Bar", Position = new Vector2(-170, 30) };
            open.Add(bar);
            progressive = new Label(StringConstant.Progressive, Theme.Small with { Fill = Theme.Brown }, new Vector2(150, 26)) { Name = "Progressive", Position = new Vector2(70, 30) };
            open.Add(progressive);
            // The tick and the arrow share one spot, and ShowOpen activates just one of them.
            Tick = new Sprite("live/login/tick", new Vector2(64)) { Name = "Tick", Position = new Vector2(215, 0) };
            open.Add(Tick);
            arrow = new Sprite("icons/arrow", new Vector2(56)) { Name = "Arrow", Position = new Vector2(215, 0) };
            open.Add(arrow);
            Play = new KitButton(StringConstant.Play, Tone.Green, play, new Vector2(180, 74)) { Name = "Play", Position = new Vector2(350, 0) };
            open.Add(Play);
            Add(open);
            locked = new Node("Locked") { Size = RowSize };
            locked.Add(new Image("ui/panel_inner", RowSize) { Grey = true });
            locked.Add(new Sprite("icons/lock", new Vector2(64)) { Position = new Vector2(-400, 0) });
            lockedTittle = new Label("", Theme.Body, new Vector2(500, 34)) { Position = new Vector2(-60, -18) };
            locked.Add(lockedTittle);
            lockedMsg = new Label("", Theme.Small, new Vector2(500, 30)) { Position = new Vector2(-60, 18) };
            locked.Add(lockedMsg);
            Add(locked);
        }

        public Sprite Tick { get; }
        public KitButton Play { get; }
        /// <summary>
        /// Read from the node itself, so there is no separate flag to keep in step.
        /// </summary>
        public bool IsOpen => open.ActiveSelf;
        public string Objective => objective.Text;
        /// <summary>
        /// Gives the text as drawn, with the count already capped at the target.
        /// </summary>
        public string Progress => bar.Label.Text;

        /// <summary>
        /// Only the locked face is refilled, so Objective and Progress keep returning what the last
        /// ShowOpen wrote.
        /// </summary>
        public void ShowLocked()
        {
            open.SetActive(false);
            locked.SetActive(true);
            lockedTittle.Text = StringConstant.Locked1;
            lockedMsg.Text = StringConstant.Complete_the_previous_task;
        }

        /// <summary>
        /// The caller decides whether the task is done; it is not worked out from the counts here,
        /// so the bar and the tick agree only if the caller judges by the same numbers.
        /// </summary>
        public void ShowOpen(Task task, bool done, string sentence)
        {
            locked.SetActive(false);
            open.SetActive(true);
            objective.Text = sentence;
            // The font is asked for again at each show, so the sentence is drawn in the font that
            // is current now and not the one from when the row was built.
            objective.Style = objective.Style with { Font = Localise.getFont() };
            // A target of zero or less shows a full bar and avoids dividing by zero. The cast
            // keeps the fraction: 3 of 10 gives 0.3, where whole numbers would give 0. A count
            // past the target, such as 12 of 10, is cut to 10 and gives 1.
            bar.Value = task.MaxCount <= 0 ? 1 : Math.Min(task.CurrentCount, task.MaxCount) / (float)task.MaxCount;
            // The same cap applies to the text, so 12 of 10 reads 10/10.
            bar.Label.Text = LiveTexts.Number(Math.Min(task.CurrentCount, task.MaxCount)) + "/" + LiveTexts.Number(task.MaxCount);
            bar.FillArt = done ? "ui/bar_fill_gold" : "ui/bar_fill_green";
            progressive.SetActive(task.IsProgressiveTask);
            progressive.Text = StringConstant.Progressive;
            Tick.SetActive(done);
            arrow.SetActive(!done);
            // A finished task has nothing left to play.
            Play.SetActive(!done);
            Play.Text = StringConstant.Play;
            SetIcon(task);
        }

        /// <summary>
        /// Replaces the picture completely, so a row can be shown again for another task without
        /// the old icon staying underneath.
        /// </summary>
        void SetIcon(Task task)
        {
            // Loops over a copy, because destroying a child can change the list being walked.
            foreach (var child in icons.Children.ToArray())
                child.Destroy();
            // A recipe task draws its own dish, made for the task's area. One with no recipe set
            // falls through to IconOf, which has no case for N_RECIPES and so gives the star.
            if (task.TaskId == TASK_ID.N_RECIPES && task.RecipeId != RECEIPE_ID.NONE)
            {
                var dish = new RecipeHandler(new Vector2(96, 78)) { Name = "Dish" };
                dish.SetRecObject(task.RecipeId, task.areaId);
                icons.Add(dish);
                return;
            }
            icons.Add(new Sprite(IconOf(task), new Vector2(84)) { Name = "Kind" });
        }

        /// <summary>
        /// Task kinds without a case get the star, and boosters other than NO_BURN and INSTANT_COOK
        /// get the double tip icon. A new kind therefore still shows a picture, but the wrong one
        /// until it has a case here.
        /// </summary>
        static string IconOf(Task task) => task.TaskId switch
        {
            TASK_ID.N_STARS => "icons/star",
            TASK_ID.N_X3_COMBOS => "live/tasks/combo_small",
            TASK_ID.N_X4_COMBOS => "live/tasks/combo_medium",
            TASK_ID.N_X5_COMBOS => "live/tasks/combo_large",
            TASK_ID.N_DISHES => "live/tasks/dishes",
            TASK_ID.N_CUSTOMERS => "icons/extra_customers",
            TASK_ID.N_COINS => "icons/coin_pile_small",
            TASK_ID.N_TIMER_LEVELS => "icons/clock",
            TASK_ID.N_HEARTS => "icons/heart",
            TASK_ID.N_EXTRA_TIPS => "icons/booster_double_tip",
            TASK_ID.N_BOOSTERS => task.BoosterId switch
            {
                POWERUP_ID.NO_BURN => "icons/booster_no_burn",
                POWERUP_ID.INSTANT_COOK => "icons/booster_instant_cook",
                _ => "icons/booster_double_tip",
            },
            _ => "icons/star",
        };
    }

    // The gift box rocks while it waits, so the screen is never still.
    public void Animate(float time) => giftBox.Rotation = 5 * MathF.Sin(time * 2.5f);
}
