/*
 * Checks how a quest's collection objective counts pickups and finished conversations, when it
 * completes, and what the HUD's mission line shows meanwhile. Seven of the tests build the same
 * small quest through Collecting.In, called from the fixture's build callback, and use the ticket
 * or the person by calling Interact directly, without walking there. The count changes during that
 * call, but the tests step a frame before reading a changed line. The last two tests stand apart:
 * one constructs objectives in code, the other gives a place an empty conversation.
 */
using System.Numerics;
using Funfair.Platform.Scenes;
using QuestSystem;

namespace Funfair.Game.Tests.quests;

public class CollectionObjectiveTests
{
    /// <summary>
    /// Serves as a place the player is not at when a test starts, so an objective here stays open
    /// until the test moves the player. Its negation gives a second such place on the opposite
    /// side.
    /// </summary>
    private static readonly Vector3 Far = new(50f, 0f, 0f);

    /// <summary>A quest of one collection objective and a place after it, with a pickup and a person to use in the test.</summary>
    private sealed class Collecting
    {
        public CollectionObjectives Objective = null!;
        public ItemPickup Ticket = null!;
        public NPCInteract Person = null!;

        /// <summary>
        /// Must run while the fixture is being built, since it adds the quest and the objects the
        /// fixture then starts. The place added after the collection keeps the quest going once the
        /// collecting is done.
        /// </summary>
        public static Collecting In(QuestFixture f, string itemId, int amount, bool showCount, bool shownLater = false)
        {
            var c = new Collecting();
            Quest quest = f.AddQuest(0);
            if (shownLater) f.AddLocation(quest, "First go here", Far);
            c.Objective = f.AddObjective<CollectionObjectives>(quest, "Find tickets");
            c.Objective.itemId = itemId;
            c.Objective.collectionAmount = amount;
            c.Objective.showCount = showCount;
            c.Objective.disableOnComplete = true;
            f.AddLocation(quest, "Then here", -Far);
            c.Ticket = f.World.CreateObject("Ticket").AddComponent<ItemPickup>();
            c.Ticket.itemData = new Item { type = ItemType.Consumable, itemID = "ticket" };
            c.Ticket.lifeTime = 1000f;
            c.Person = f.World.CreateObject("Staff").AddComponent<NPCInteract>();
            // The person carries the same item id as the ticket, so talking to them can count
            // towards the same objective.
            c.Person.itemData = new Item { type = ItemType.Other, itemID = "ticket" };
            // With no sentences to read, Interact can finish the conversation within the call,
            // with no key presses or frames in between.
            c.Person.dialogue = [];
            f.World.CreateObject("DialogueManager").AddComponent<DialogueManager>();
            return c;
        }
    }

    [Fact]
    public void The_count_is_drawn_red_at_size_30_behind_the_name()
    {
        // The build callback fills this in while the fixture is constructed, so it is set before
        // the first assertion reads it.
        Collecting c = null!;
        using var f = new QuestFixture(build: f => c = Collecting.In(f, "ticket", 5, showCount: true));
        Assert.Equal("Find tickets <size=30><color=red>0/5</color></size>", f.MissionLine);
        // The same pickup is used twice and counts each time, taking the line from 0/5 to 2/5.
        c.Ticket.Interact();
        c.Ticket.Interact();
        f.Game.Frames(1);
        Assert.Equal("Find tickets <size=30><color=red>2/5</color></size>", f.MissionLine);
    }

    [Fact]
    public void Without_the_count_the_line_is_the_name_alone()
    {
        Collecting c = null!;
        using var f = new QuestFixture(build: f => c = Collecting.In(f, "ticket", 5, showCount: false));
        c.Ticket.Interact();
        f.Game.Frames(1);
        Assert.Equal("Find tickets", f.MissionLine);
    }

    [Fact]
    public void Nothing_to_collect_completes_at_the_first_test()
    {
        Collecting c = null!;
        using var f = new QuestFixture(build: f => c = Collecting.In(f, "ticket", 0, showCount: true));
        // A target of 0 is already met by a count of 0, so no pickup is used and the test steps no
        // frame of its own.
        Assert.True(c.Objective.isComplete);
    }

    [Theory]
    [InlineData("ticket", 1)]
    [InlineData("Ticket", 0)]
    [InlineData("TICKET", 0)]
    [InlineData("teddy", 0)]
    public void Only_the_exact_item_id_counts(string itemId, int counted)
    {
        Collecting c = null!;
        using var f = new QuestFixture(build: f => c = Collecting.In(f, itemId, 5, showCount: true));
        c.Ticket.Interact();
        // The comparison is case-sensitive: the ticket's id is "ticket", so an objective asking
        // for "Ticket" stays at 0.
        Assert.Equal(counted, c.Objective.currentAmount);
    }

    [Fact]
    public void A_pickup_used_before_the_objective_is_shown_does_not_count()
    {
        Collecting c = null!;
        // shownLater puts a place at Far in front of the collection, which therefore is not yet
        // the running objective when the ticket is used.
        using var f = new QuestFixture(build: f => c = Collecting.In(f, "ticket", 5, showCount: true, shownLater: true));
        c.Ticket.Interact();
        f.Player.Transform.Position = Far;
        // Leaves time for the place to be found reached and then for the collection to be shown,
        // still at 0/5.
        f.Game.Frames(2);
        Assert.True(c.Objective.SceneObject.ActiveSelf);
        Assert.Equal(0, c.Objective.currentAmount);
        Assert.Equal("Find tickets <size=30><color=red>0/5</color></size>", f.MissionLine);
    }

    [Fact]
    public void Two_pickups_in_one_frame_count_two_and_the_line_may_pass_the_total()
    {
        Collecting c = null!;
        using var f = new QuestFixture(build: f => c = Collecting.In(f, "ticket", 5, showCount: true));
        // Starting at 4, the two uses below give 6 before the objective is next tested. Neither
        // the count nor the line is capped at the total, hence 6/5.
        c.Objective.currentAmount = 4;
        c.Ticket.Interact();
        c.Ticket.Interact();
        f.Game.Frames(1);
        Assert.Equal(6, c.Objective.currentAmount);
        Assert.Equal("Find tickets <size=30><color=red>6/5</color></size>", f.MissionLine);
        Assert.True(c.Objective.isComplete);
        // Completed objectives switch off, and with them their counting.
        Assert.False(c.Objective.SceneObject.ActiveSelf);
        c.Ticket.Interact();
        Assert.Equal(6, c.Objective.currentAmount);
    }

    [Fact]
    public void A_finished_first_conversation_counts_once()
    {
        Collecting c = null!;
        using var f = new QuestFixture(build: f => c = Collecting.In(f, "ticket", 5, showCount: true));
        c.Person.Interact();
        // Unlike a repeated pickup, a repeated conversation adds nothing: the count stays at 1.
        c.Person.Interact();
        Assert.Equal(1, c.Objective.currentAmount);
    }

    [Fact]
    public void An_objective_made_in_code_names_itself_by_verb_and_amount()
    {
        using var f = new QuestFixture(build: _ => { });
        // The third argument shows up in neither the name nor the description. Both are the verb,
        // a space, the amount and a trailing space, and the expected strings include that last
        // space.
        var made = new CollectionObjectives("Collect", 5, "not kept", bonus: true);
        Assert.Equal("Collect 5 ", made.name);
        Assert.Equal("Collect", made.verb);
        Assert.Equal(5, made.collectionAmount);
        Assert.True(made.isBonus);
        Assert.Equal("Collect 5 ", made.description);
        Assert.False(made.isComplete);
        var none = new CollectionObjectives("Collect", 0, "", bonus: false);
        Assert.True(none.isComplete);
    }

    [Fact]
    public void An_objective_with_an_empty_conversation_closes_the_dialogue_panel_when_shown()
    {
        SceneObject panel = null!;
        int ended = 0;
        using var f = new QuestFixture(build: f =>
        {
            var dialogues = f.World.CreateObject("DialogueManager").AddComponent<DialogueManager>();
            panel = f.World.CreateObject("DialoguePanel");
            dialogues.dialoguePanel = panel;
            // Subscribed during the build, so that a conversation ending while the fixture starts
            // up is counted too.
            dialogues.OnConversationEnd.Add(() => ended++);
            Quest quest = f.AddQuest(0);
            f.AddLocation(quest, "Go", Far).dialogues = [];
        });
        // A conversation without sentences ends as soon as it is started: the panel is switched
        // off and the end is reported once, with no key pressed.
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1, ended);
    }
}
