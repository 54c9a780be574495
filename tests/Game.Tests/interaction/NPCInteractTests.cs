using System.Numerics;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;

namespace Funfair.Game.Tests.interaction;

public class NPCInteractTests
{
    private static readonly Vector3 Spot = new(-10f, 60f, 10f);
    private static readonly Vector3 RewardSpot = new(-12f, 60f, 10f);

    /// <summary>A person with two records of two sentences, a reward template and a point to leave it at, counting its event lists.</summary>
    private sealed class Person
    {
        public Person(InteractionFixture f, Dialogue[]? dialogue, ItemType type = ItemType.Consumable, bool withPoint = true)
        {
            Fixture = f;
            SceneObject? point = null;
            f.World.Build(() =>
            {
                if (withPoint)
                {
                    point = f.World.CreateObject("Reward point");
                    point.Transform.Position = RewardSpot;
                }
                Reward = f.World.CreateTemplate("Reward");
                // A turn of 1 radian makes the later check meaningful: a reward that copied the
                // template's rotation would not be at identity.
                Reward.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
                // Long enough that the reward does not expire through its own pickup timer while a
                // test is still counting it.
                Reward.AddComponent<ItemPickup>().lifeTime = 60f;
            });
            Npc = f.Add<NPCInteract>("Mechanic", Spot, n =>
            {
                n.itemData = new Item { type = type, itemID = "mechanic" };
                n.dialogue = dialogue;
                n.rewardObject = Reward;
                // Without a point this passes null, which is the case in which the person logs an
                // error and leaves nothing.
                n.rewardPoint = point?.Transform;
                n.pickEffect = f.Effect;
                n.OnIntractStart.Add(() => Journal.Add("start"));
                n.OnInteracEnd.Add(() => Journal.Add("end"));
            });
            NPCInteract.OnInteracted += _ => Journal.Add("counted");
        }

        public InteractionFixture Fixture { get; }
        public NPCInteract Npc { get; }
        public SceneObject Reward { get; private set; } = null!;
        public List<string> Journal { get; } = new();
        /// <summary>
        /// The template has the same name but is not counted, as tests expect 0 until a
        /// conversation has ended.
        /// </summary>
        public int Rewards => Fixture.World.Objects.Count(o => o.IsAlive && o.Name == "Reward");
        public string Sentence => Fixture.Dialogues.dialogueText!.Text;
    }

    /// <summary>
    /// Four sentences in all: the first shows on contact, three advances reach "Off you go!" and a
    /// fourth ends the talk. Replaying only the last record takes two advances.
    /// </summary>
    public static Dialogue[] TwoByTwo() =>
    [
        new Dialogue { name = "Mo", sentences = ["Hello there!", "The bumper cars are mine."] },
        new Dialogue { name = "Mo", sentences = ["Mind the corners.", "Off you go!"] },
    ];

    [Fact]
    public void The_first_conversation_counts_once_at_its_end_and_leaves_the_reward_unrotated_at_the_reward_point()
    {
        using var f = new InteractionFixture();
        var p = new Person(f, TwoByTwo());
        f.Visit(Spot);
        // The mark is set on contact, long before the talk is finished, so it must not be read as
        // "conversation completed".
        Assert.True(p.Npc.interacted);
        Assert.Equal(new[] { "start" }, p.Journal);
        Assert.Equal("Hello there!", p.Sentence);
        Assert.Same(p.Npc, f.Dialogues.currentNpc);

        f.Advance(3);
        Assert.Equal("Off you go!", p.Sentence);
        Assert.Empty(f.Talked);
        Assert.Equal(0, p.Rewards);

        f.Advance();
        // The order matters: the person's own end list runs before the static event that counts
        // the talk.
        Assert.Equal(new[] { "start", "end", "counted" }, p.Journal);
        Assert.Equal("mechanic", Assert.Single(f.Talked).itemID);
        SceneObject reward = f.World.FindObject("Reward")!;
        Assert.Equal(RewardSpot, reward.Transform.Position);
        Assert.Equal(Quaternion.Identity, reward.Transform.Rotation);
        Assert.True(f.Park.Game.Services.Log.Contains(LogKind.Debug, "Finished the conversation with Mechanic"));
        Assert.Equal(0, f.Dialogues.dialogueIndex);
        Assert.Null(f.Dialogues.currentNpc);
        Assert.Null(f.Dialogues.currentDialogues);
    }

    [Fact]
    public void Talking_again_replays_only_the_last_record_and_counts_nothing_more()
    {
        using var f = new InteractionFixture();
        var p = new Person(f, TwoByTwo());
        f.Visit(Spot);
        f.Advance(4);
        // Emptied so that anything found below can only come from the second talk.
        p.Journal.Clear();

        f.Visit(Spot);
        Assert.Equal("Mind the corners.", p.Sentence);
        Assert.True(f.Dialogues.dialoguePanel!.ActiveSelf);
        f.Advance(2);
        Assert.False(f.Dialogues.dialoguePanel.ActiveSelf);
        Assert.Empty(p.Journal);
        Assert.Single(f.Talked);
        Assert.Equal(1, p.Rewards);
    }

    [Fact]
    public void A_contact_during_the_first_conversation_jumps_to_its_last_record_which_then_finishes_it_once()
    {
        using var f = new InteractionFixture();
        var p = new Person(f, TwoByTwo());
        f.Visit(Spot);
        // The person is already marked as interacted, so this contact skips to the last record
        // although the first talk never finished. Its end must still count, and only once, or the
        // reward would be lost or doubled.
        f.Visit(Spot);
        Assert.Equal("Mind the corners.", p.Sentence);
        f.Advance(2);
        Assert.Equal(new[] { "start", "end", "counted" }, p.Journal);
        Assert.Equal(1, p.Rewards);
    }

    [Fact]
    public void Every_contact_bounces_the_person_one_that_is_not_a_consumable_only_bounces()
    {
        using var f = new InteractionFixture();
        // The type alone decides here: the dialogue is complete, yet only the bounce may follow.
        var p = new Person(f, TwoByTwo(), ItemType.Other);
        f.Walker.Transform.Position = Spot;
        f.Park.Game.Frames(3);
        Assert.True(p.Npc.Transform.LocalScale.X > 1.2f);
        Assert.False(p.Npc.interacted);
        Assert.False(f.Dialogues.dialoguePanel!.ActiveSelf);
        // The scale has to return to exactly one, so that repeated contacts do not leave the
        // person larger each time.
        f.Park.Game.Seconds(0.4);
        Assert.Equal(Vector3.One, p.Npc.Transform.LocalScale);
    }

    [Fact]
    public void A_person_with_an_empty_list_is_finished_at_the_first_contact_before_its_start_list()
    {
        using var f = new InteractionFixture();
        var p = new Person(f, []);
        f.Visit(Spot);
        // With no sentence to wait for, the conversation ends inside the call that starts it, so
        // "end" and "counted" are written before the contact gets to its start list.
        Assert.Equal(new[] { "end", "counted", "start" }, p.Journal);
        Assert.Equal(1, p.Rewards);
        Assert.False(f.Dialogues.dialoguePanel!.ActiveSelf);
    }

    [Fact]
    public void A_person_without_a_dialogue_list_shows_only_its_effect()
    {
        using var f = new InteractionFixture();
        // A null list differs from an empty one: null stops after the effect, without marking the
        // person or finishing anything, while an empty list completes at once and leaves the
        // reward.
        var p = new Person(f, null);
        f.Visit(Spot);
        Assert.Equal(1, f.Copies("Sparkle"));
        Assert.Empty(p.Journal);
        Assert.False(p.Npc.interacted);
    }

    [Fact]
    public void A_reward_without_a_reward_point_is_not_left_and_says_why_in_the_error_log()
    {
        using var f = new InteractionFixture();
        var p = new Person(f, TwoByTwo(), withPoint: false);
        f.Visit(Spot);
        f.Advance(4);
        // The missing point costs only the reward; the conversation is still counted.
        Assert.Single(f.Talked);
        Assert.Equal(0, p.Rewards);
        Assert.True(f.Park.Game.ErrorLogged("Mechanic has a reward but no reward point to leave it at"));
    }

    [Fact]
    public void Without_a_dialogue_manager_talking_writes_the_error_line_and_nothing_breaks()
    {
        using var f = new InteractionFixture();
        var p = new Person(f, TwoByTwo());
        f.World.Destroy(f.Dialogues.SceneObject);
        f.Park.Game.Frames(1);
        f.Visit(Spot);
        Assert.True(f.Park.Game.ErrorLogged("No DialogueManager in the scene"));
        Assert.Equal(new[] { "start" }, p.Journal);
        // The person is already marked by now, so this visit takes the repeat path without a
        // manager as well. Nothing is counted, because no conversation ever reached its end.
        f.Visit(Spot);
        Assert.Empty(f.Talked);
    }
}
