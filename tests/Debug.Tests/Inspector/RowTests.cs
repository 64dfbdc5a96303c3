/*
 * Checks how the inspector turns members marked with Command into rows, and how rows write back.
 * Most tests call Inspect with one of the components nested at the end, find a row by its member's
 * name, work it with Click, Type or Drag, and then compare the component's fields or the logged
 * lines. Kinds covers the choice of row, Fields the editing of values and Methods the calls with
 * arguments.
 */
using static QuillonTools.MobileDebugger.MobileDebugger;

namespace DebugTests;

public sealed class RowTests : OverlayTest
{
    /// <summary>
    /// The numbers have a gap and don't follow the declared order, so a dropdown index can't pass
    /// for a value: Angry is option 2 but has the value 4.
    /// </summary>
    public enum Mood
    {
        Calm = 0,
        Angry = 4,
        Asleep = -1,
    }

    [Fact]
    public void Value_and_attribute_choose_the_kind_of_row()
    {
        Inspect<Kinds>();

        Assert.Equal(
            [
                "NoRange InputFieldAgent",
                "NoStep InputFieldAgent",
                "WholeRange InputFieldAgent",
                "Stepped CounterAgent",
                "Ranged SliderAgent",
            ],
            Window.GetComponentsInChildren<Agent>().Select(row => $"{row.Field} {row.GetType().Name}")
        );
        // Only the double leaves a message; the null string gets neither a row nor a message.
        Assert.Equal(["System.Double isn't supported (yet) in the Vesper inspector."], Infos);
    }

    [Fact]
    public void Showing_rows_writes_nothing_even_outside_a_sliders_range()
    {
        // 40 lies above Speed's maximum of 25 and -3 below Lives' minimum of 0. The half second
        // that follows gives a late write time to show.
        var subject = Inspect<Fields>(fields => (fields.Speed, fields.Lives) = (40, -3));
        Host.Run(0.5f);

        Assert.Equal((40f, -3, Mood.Angry), (subject.Speed, subject.Lives, subject.Mood));
        var speed = (SliderAgent)Row("Speed");
        // The slider's own value runs from 0 to 1 and stops at its end, while the text still shows
        // the field's real value.
        Assert.Equal((1f, "40.0"), (speed.Slider.Value, speed.CurrentText.Text));
    }

    [Fact]
    public void Sliders_write_their_range_and_round_halves_to_even()
    {
        var subject = Inspect<Fields>();
        var track = Part<RectTransform>(Row("Speed"), "Track").ScreenRect;

        // Ends at 0.4 of the track, and 0.4 * 25 = 10.
        Drag(track.Center, track.Min + track.Size * 0.4f);
        ((SliderAgent)Row("Lives")).Slider.Value = 0.25f;

        Assert.Equal(10, subject.Speed, 0.01);
        // 0.25 * 10 = 2.5, a half, which goes to the even 2.
        Assert.Equal(2, subject.Lives);
    }

    [Fact]
    public void Dropdown_starts_on_the_fields_value_and_can_choose_the_first()
    {
        var subject = Inspect<Fields>();
        var dropdown = ((DropAgent)Row("Mood")).Dropdown;
        Assert.Equal(["Asleep", "Calm", "Angry"], dropdown.Options);
        Assert.Equal("Angry", dropdown.Caption!.Text);

        Click("Dropdown");
        // Asleep is the first option, so choosing index 0 must count as a choice.
        Click("Asleep");

        Assert.Equal(Mood.Asleep, subject.Mood);
    }

    [Fact]
    public void Counters_step_both_kinds_of_number()
    {
        var subject = Inspect<Fields>();

        Click("More", Row("Coins"));
        Click("More", Row("Coins"));
        Click("Less", Row("Weight"));

        // Two steps of 2 from zero make 4, and one step of 0.5 down makes -0.5.
        Assert.Equal((4, -0.5f), (subject.Coins, subject.Weight));
        Assert.Equal("4", ((CounterAgent)Row("Coins")).CurrentText.Text);
    }

    [Fact]
    public void Typed_text_is_kept_while_editing_and_ignored_when_it_is_no_number()
    {
        var subject = Inspect<Fields>();
        var level = (InputFieldAgent)Row("Level");

        Type(level, "abc", submit: false);
        // Without a submit the field keeps 7, but the typed text isn't overwritten.
        Assert.Equal((7, "abc"), (subject.Level, level.Input.Text));

        // Editing another row ends the edit of Level, whose text then falls back to the field's 7.
        Type(Row("Nickname"), "Tilt");
        Assert.Equal(("Tilt", "7"), (subject.Nickname, level.Input.Text));

        Type(level, "-12");
        Assert.Equal(-12, subject.Level);
    }

    [Fact]
    public void Editing_one_component_keeps_the_rest_of_a_vector()
    {
        var subject = Inspect<Fields>();

        Type(Part<Agent>(Row("Flat"), "Y"), "0.5");
        Type(Part<Agent>(Row("Deep"), "Z"), "9");

        Assert.Equal((new Vector2(1, 0.5f), new Vector3(3, 4, 9)), (subject.Flat, subject.Deep));
        // A Vector2 has one input for each component and none for Z.
        Assert.Equal(2, Row("Flat").GetComponentsInChildren<InputField>().Length);
    }

    [Fact]
    public void Switch_slides_and_runs_its_callback_although_the_game_is_frozen()
    {
        var subject = Inspect<Fields>();
        var toggle = ((ToggleAgent)Row("Flag")).NiceToggle;

        Click("Switch");
        Host.Step(60);

        // The test never sets the time scale itself; the 0 shows that the game stood still while
        // the switch moved. The callback must run just once.
        Assert.Equal((0f, true, 1), (Time.Scale, subject.Flag, subject.FlagChanges));
        Assert.Equal(57, toggle.centerRT.LocalPosition.X, 0.1);
    }

    [Fact]
    public void Method_runs_with_starting_arguments_and_then_with_edited_ones()
    {
        Inspect<Methods>();

        // Run before any edit, so the arguments are the rows' starting values: declared defaults
        // where there are some, otherwise 0 for the number and the word "string" for the text.
        Click("Run", Row("Spawn"));
        Type(Row("count"), "3");
        Type(Part<Agent>(Row("at"), "X"), "2");
        Click("Switch", Row("loud"));
        Assert.Equal("Calm", ((DropAgent)Row("mood")).Dropdown.Caption!.Text);
        Click("Dropdown");
        Click("Angry");
        Click("Run", Row("Spawn"));

        Assert.Equal(["0 string <0, 0> True Calm", "3 string <2, 0> False Angry"], Infos);
    }

    [Fact]
    public void Method_with_a_parameter_that_has_no_row_is_refused()
    {
        Inspect<Methods>();

        Click("Run", Row("Wait"));

        // Wait would log its argument, so no info line means that its body didn't run.
        Assert.Empty(Infos);
        Assert.Contains("Wait cannot be run", Assert.Single(Warnings));
    }

    [Fact]
    public void Rows_and_their_group_go_with_their_object()
    {
        KilnObject.Destroy(Inspect<Fields>().SceneObject);
        // Gives the destruction and the clean-up of the rows time to take effect. The count of 0
        // covers the group's heading as well.
        Host.Step(2);

        Assert.Equal(0, Window.Content.ChildCount);
    }

    [Fact]
    public void Watched_row_docks_at_the_bottom_and_comes_back()
    {
        var parent = Spawn("rect: { size: 1000 }").Transform;
        var row = Spawn<Agent>("{ extends: debug/rows/text, rect: { anchor: top-left, at: [30, -40] } }", parent);
        // Measured on screen before docking, because UnWatch must restore both place and size.
        var before = row.Self.ScreenRect;

        row.Watch();
        // The docked row is 50 narrower than its parent of 1000 and centred across it.
        Assert.Equal(
            (new Vector2(950, 200), new Vector2(0, -475)),
            (row.Self.Size, Vector2.Round(row.Self.Position.XY))
        );

        row.UnWatch();
        Assert.Equal(before, row.Self.ScreenRect);
    }

    public sealed class Kinds : SceneBehaviour
    {
        [Command(0f, 0f)]
        public float NoRange;

        [Command(0f)]
        public float NoStep;

        /// <summary>
        /// Whole-number bounds on a float field, which give an input field instead of a slider.
        /// </summary>
        [Command(0, 25)]
        public float WholeRange;

        [Command(0.5f)]
        public float Stepped;

        [Command(-1f, 1f)]
        public float Ranged;

        [Command("")]
        public double Unsupported;

        [Command("")]
        public string? Missing;
    }

    /// <summary>
    /// The vectors' components all differ, so a write to the wrong one shows up.
    /// </summary>
    public sealed class Fields : SceneBehaviour
    {
        [Command(0f, 25f)]
        public float Speed;

        [Command(0, 10)]
        public int Lives;

        [Command("")]
        public Mood Mood = Mood.Angry;

        [Command(2)]
        public int Coins;

        [Command(0.5f)]
        public float Weight;

        [Command("")]
        public int Level = 7;

        [Command("")]
        public string Nickname = "";

        [Command("")]
        public Vector2 Flat = new(1, 2);

        [Command("")]
        public Vector3 Deep = new(3, 4, 5);

        /// <summary>
        /// For this field the text names the method to call after a change.
        /// </summary>
        [Command(nameof(OnFlag))]
        public bool Flag;
        public int FlagChanges;

        private void OnFlag() => FlagChanges++;
    }

    public sealed class Methods : SceneBehaviour
    {
        [Command("")]
        public void Wait(TimeSpan span) => EngineLog.Info(span);

        /// <summary>
        /// Private, and still offered as a row.
        /// </summary>
        [Command("Makes enemies")]
        private void Spawn(int count, string name, Vector2 at = default, bool loud = true, Mood mood = Mood.Calm) =>
            EngineLog.Info($"{count} {name} {at} {loud} {mood}");
    }
}
