/*
 * Drives the dialogue manager through whole conversations and checks its text, panel, events and
 * record index. Each test opens a Talk, which wraps an InteractionFixture and journals the start
 * and end events, then starts a list and steps it with Advance, real touches, keys or direct
 * button calls. The first sentence shows as soon as a list starts, so a record of n sentences
 * takes n advances to get past. The record index lives in the manager and outlasts a single call,
 * which is why many tests check that it is back at 0 after the end.
 */
using System.Numerics;
using Funfair.Platform.Input;
using Funfair.Platform.UI;

namespace Funfair.Game.Tests.interaction;

public class DialogueManagerTests
{
    /// <summary>
    /// When no sentences are passed, params supplies an empty array and not null; the records
    /// "Silent" and "Last" depend on that.
    /// </summary>
    private static Dialogue Record(string name, params string[] sentences) => new() { name = name, sentences = sentences };

    /// <summary>The manager with its start and end events written down as they come.</summary>
    private sealed class Talk : IDisposable
    {
        public Talk()
        {
            Fixture = new InteractionFixture();
            // The handler reads the name at the moment the event fires, so the journal also proves
            // that the name is set before the start event; a late name would be recorded as the
            // previous speaker's.
            Manager.OnConversationStart.Add(() => Journal.Add("start " + Manager.nameText!.Text));
            Manager.OnConversationEnd.Add(() => Journal.Add("end"));
        }

        public InteractionFixture Fixture { get; }
        public DialogueManager Manager => Fixture.Dialogues;
        public List<string> Journal { get; } = new();
        public string Sentence => Manager.dialogueText!.Text;
        public bool Shown => Manager.dialoguePanel!.ActiveSelf;
        public float PanelY => Manager.dialoguePanel!.GetComponent<UIRect>()!.AnchoredPosition.Y;
        public void Dispose() => Fixture.Dispose();
    }

    [Fact]
    public void One_record_of_three_sentences_needs_three_advances_after_the_first_two_to_show_and_one_to_end()
    {
        using var t = new Talk();
        t.Manager.CheckForNextDialogue([Record("Ada", "One.", "Two.", "Three.")]);
        Assert.Equal(("Ada", "One."), (t.Manager.nameText!.Text, t.Sentence));
        // "One." is already showing, so two advances reach "Three."; the third finds nothing left,
        // hides the panel and puts the index back to 0.
        t.Fixture.Advance(2);
        Assert.Equal("Three.", t.Sentence);
        Assert.True(t.Shown);
        t.Fixture.Advance();
        Assert.False(t.Shown);
        Assert.Equal(new[] { "start Ada", "end" }, t.Journal);
        Assert.Equal(0, t.Manager.dialogueIndex);
    }

    [Fact]
    public void The_start_event_comes_once_a_record_and_the_end_event_once_a_conversation()
    {
        using var t = new Talk();
        t.Manager.CheckForNextDialogue([Record("Ada", "a1", "a2"), Record("Bo", "b1", "b2")]);
        // From a1 the first advance shows a2 and the second crosses into Bo's record at b1. The
        // third shows b2 with the panel still up, and the fourth ends the conversation, so "end"
        // comes once for two records.
        t.Fixture.Advance(2);
        Assert.Equal(("Bo", "b1"), (t.Manager.nameText!.Text, t.Sentence));
        t.Fixture.Advance(1);
        Assert.True(t.Shown);
        t.Fixture.Advance(1);
        Assert.Equal(new[] { "start Ada", "start Bo", "end" }, t.Journal);
    }

    [Fact]
    public void The_panel_slides_up_to_0_in_a_quarter_second_and_back_to_minus_663_after_the_end()
    {
        using var t = new Talk();
        t.Fixture.Park.Game.Frames(1);
        Assert.Equal(DialogueManager.PanelHiddenY, t.PanelY);
        t.Manager.CheckForNextDialogue([Record("Ada", "Hi.")]);
        t.Fixture.Park.Game.Frames(6);
        // Six frames must land in the middle of the slide, so both end positions are shut out by
        // 1; a panel that jumped straight to 0 would fail here.
        Assert.InRange(t.PanelY, DialogueManager.PanelHiddenY + 1f, -1f);
        t.Fixture.Park.Game.Seconds(0.2);
        Assert.Equal(0f, t.PanelY);

        t.Fixture.Advance();
        Assert.False(t.Shown);
        // The panel is already inactive at this point, yet its position must still travel back, so
        // the slide cannot depend on the panel being active.
        t.Fixture.Park.Game.Seconds(0.3);
        Assert.Equal(DialogueManager.PanelHiddenY, t.PanelY);
    }

    [Fact]
    public void A_list_started_while_a_conversation_runs_continues_from_the_shared_record_index()
    {
        using var t = new Talk();
        t.Manager.CheckForNextDialogue([Record("Ada", "a1"), Record("Bo", "b1"), Record("Cy", "c1")]);
        t.Fixture.Advance();
        Assert.Equal(1, t.Manager.dialogueIndex);
        // The running conversation has left the index at 1 and starting a new list does not reset
        // it, so Y at position 1 shows and X is skipped. Y is also the last record, so one more
        // advance ends the conversation.
        t.Manager.CheckForNextDialogue([Record("X", "x1"), Record("Y", "y1")]);
        Assert.Equal(("Y", "y1"), (t.Manager.nameText!.Text, t.Sentence));
        t.Fixture.Advance();
        Assert.False(t.Shown);
        Assert.Equal(0, t.Manager.dialogueIndex);
    }

    [Fact]
    public void After_a_persons_conversation_the_next_list_starts_at_its_first_record()
    {
        using var t = new Talk();
        NPCInteract npc = t.Fixture.Add<NPCInteract>("Mo", new Vector3(0f, 60f, 30f), n =>
            n.dialogue = [Record("Mo", "m1"), Record("Mo", "m2")]);
        t.Manager.CheckForNextDialogue(npc);
        // The first advance goes from m1 to m2 and the second ends the talk. That end must clear
        // the index as well as the person; a leftover 1 would open the next list at Bo.
        t.Fixture.Advance(2);
        Assert.Null(t.Manager.currentNpc);
        Assert.Equal(0, t.Manager.dialogueIndex);

        t.Manager.CheckForNextDialogue([Record("Ada", "a1"), Record("Bo", "b1")]);
        Assert.Equal("a1", t.Sentence);
    }

    [Fact]
    public void A_record_without_sentences_shows_its_name_and_moves_straight_on()
    {
        using var t = new Talk();
        // Silent raises its start event and gives way to Bo within this one call. Last is just as
        // empty, so the single advance from b1 raises its start event and ends the conversation in
        // the same step.
        t.Manager.CheckForNextDialogue([Record("Silent"), Record("Bo", "b1"), Record("Last")]);
        Assert.Equal(("Bo", "b1"), (t.Manager.nameText!.Text, t.Sentence));
        t.Fixture.Advance();
        Assert.False(t.Shown);
        Assert.Equal(new[] { "start Silent", "start Bo", "start Last", "end" }, t.Journal);
        t.Fixture.Park.Game.Seconds(0.3);
        Assert.Equal(DialogueManager.PanelHiddenY, t.PanelY);
    }

    [Fact]
    public void An_empty_list_ends_the_conversation_at_once_and_an_empty_final_record_asks_nothing()
    {
        using var t = new Talk();
        // An empty list raises the end event without any start event, so listeners to the end must
        // not assume that a start came first.
        t.Manager.CheckForNextDialogue(Array.Empty<Dialogue>());
        Assert.False(t.Shown);
        Assert.Equal(new[] { "end" }, t.Journal);
        // With no last record to take, this call returns without raising an event, so the journal
        // still holds only the "end" of the call before.
        t.Manager.DisplayFinalDialogue([]);
        Assert.Equal(new[] { "end" }, t.Journal);
    }

    [Fact]
    public void The_final_record_of_a_list_plays_alone_in_list_mode()
    {
        using var t = new Talk();
        // Only Bo's record plays: b1 shows at once, one advance brings b2 and the next ends it.
        // The index is 0 afterwards although the record stood at position 1.
        t.Manager.DisplayFinalDialogue([Record("Ada", "a1"), Record("Bo", "b1", "b2")]);
        Assert.Equal(("Bo", "b1"), (t.Manager.nameText!.Text, t.Sentence));
        t.Fixture.Advance(2);
        Assert.False(t.Shown);
        Assert.Equal(0, t.Manager.dialogueIndex);
    }

    [Fact]
    public void Clicks_on_the_box_advance_once_each_even_two_in_one_frame_and_never_past_the_end()
    {
        using var t = new Talk();
        t.Manager.CheckForNextDialogue([Record("Ada", "a1", "a2", "a3")]);
        // The slide has to finish first, so that the centre read below is where the box still lies
        // when the touches come.
        t.Fixture.Park.Game.Seconds(0.3);
        Vector2 box = UIQuery.FindClickTarget(t.Fixture.World, DialoguePanel.BoxName).Centre;
        InputState input = t.Fixture.World.Input;
        input.SetTouch(1, box);
        // Both touches go down in one frame and lift in the next, so two clicks reach the box
        // together. Each must count: a1 to a3, where merged clicks would stop at a2.
        input.SetTouch(2, box + new Vector2(40f, 0f));
        t.Fixture.Park.Game.Frames(1);
        input.LiftTouch(1);
        input.LiftTouch(2);
        t.Fixture.Park.Game.Frames(1);
        Assert.Equal("a3", t.Sentence);

        var button = t.Fixture.Park.Object(DialoguePanel.BoxName).GetComponent<UIButton>()!;
        // The first call ends the conversation and the other four must change nothing, so there is
        // no second "end" and the index stays at 0.
        for (int i = 0; i < 5; i++) button.OnClick.Invoke();
        Assert.False(t.Shown);
        Assert.Equal(new[] { "start Ada", "end" }, t.Journal);
        Assert.Equal(0, t.Manager.dialogueIndex);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Enter_or_a_gamepads_x_moves_the_conversation_on(bool pad)
    {
        using var t = new Talk();
        t.Manager.CheckForNextDialogue([Record("Ada", "a1", "a2")]);
        t.Fixture.Park.Game.Frames(1);
        if (pad) t.Fixture.World.Input.SetPadButton(PadButton.X, true);
        else t.Fixture.World.Input.SetKey(Key.Enter, true);
        t.Fixture.Park.Game.Frames(1);
        if (pad) t.Fixture.World.Input.SetPadButton(PadButton.X, false);
        else t.Fixture.World.Input.SetKey(Key.Enter, false);
        t.Fixture.Park.Game.Frames(1);
        Assert.Equal("a2", t.Sentence);
    }

    [Fact]
    public void A_single_record_from_a_trigger_shows_and_ends()
    {
        using var t = new Talk();
        // The trigger is created with new and given nothing but its record, so TriggerDialogue has
        // to reach the running manager by itself.
        new DialogueTrigger { dialogue = Record("Ada", "a1") }.TriggerDialogue();
        Assert.Equal("a1", t.Sentence);
        t.Fixture.Advance();
        Assert.False(t.Shown);
    }
}
