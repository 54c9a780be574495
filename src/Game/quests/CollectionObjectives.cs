using System.Globalization;

namespace QuestSystem;

/// <summary>
/// Collect things or talk to people: counts the pickups used and the first conversations finished
/// whose item id is <c>itemId</c> (letter case counts) while the objective is shown. With
/// <c>showCount</c> the line carries the count in red at size 30 behind the name ("Find tickets 2/5").
/// </summary>
public class CollectionObjectives : QuestObjective
{
    public int collectionAmount;
    public int currentAmount;
    public string verb = "";
    public string itemId = "";
    public bool showCount;

    private readonly Interacted _counted;
    private int _shownAmount = -1;
    private int _shownTotal = -1;

    public CollectionObjectives() => _counted = OnInteracted;

    /// <summary>An objective made in code: its name is the verb and the amount ("Collect 5 "); the description is not kept.</summary>
    public CollectionObjectives(string nameVerb, int totalAmount, string descrip, bool bonus) : this()
    {
        name = nameVerb + " " + totalAmount.ToString(CultureInfo.InvariantCulture) + " ";
        verb = nameVerb;
        collectionAmount = totalAmount;
        currentAmount = 0;
        isBonus = bonus;
        CheckProgress();
    }

    protected override void OnEnable()
    {
        ItemPickup.OnInteracted += _counted;
        NPCInteract.OnInteracted += _counted;
    }

    protected override void OnDisable()
    {
        ItemPickup.OnInteracted -= _counted;
        NPCInteract.OnInteracted -= _counted;
    }

    public void OnInteracted(Item interact)
    {
        if (string.Equals(interact.itemID, itemId, StringComparison.Ordinal)) UpdateProgress();
    }

    public override void UpdateProgress() => currentAmount++;

    public override void CheckProgress()
    {
        if (isComplete) return;
        if (!showCount) description = name;
        else if (currentAmount != _shownAmount || collectionAmount != _shownTotal)
        {
            // Built again only when a count changes, so a line shown every frame costs nothing meanwhile.
            _shownAmount = currentAmount;
            _shownTotal = collectionAmount;
            description = string.Create(CultureInfo.InvariantCulture, $"{name} <size=30><color=red>{currentAmount}/{collectionAmount}</color></size>");
        }
        ShowOnHud(description);
        isComplete = currentAmount >= collectionAmount;
        base.CheckProgress();
    }
}
