/*
 * Copies the cash and brick counters into their labels in LateTick, so changes made during the
 * frame's Update show in that same frame.
 */
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>Shows the cash balance and the gold bricks; its <see cref="GameSettings"/> ticks it.</summary>
public sealed class EconomyData : Component, IUpdateOptimizer
{
    public UIText? cashText;
    public UIText? brickText;
    public UIText? scrapMetal;

    /// <summary>
    /// One cache per label: a shared one would rebuild its text whenever the two numbers differ.
    /// </summary>
    private readonly CountText _cash = new();
    private readonly CountText _bricks = new();

    public void InitAwake() { }
    public void InitStart() { }
    public void Tick() { }
    public void FixedTick() { }

    public void LateTick()
    {
        // Fetched again each frame because DataHandler.Load replaces the data object; a missing
        // key throws.
        Dictionary<string, int> counters = DataHandler.Instance!.data.playerData.playerDataDic;
        if (cashText is not null) cashText.Text = _cash.Of(counters[PlayerData.CashKey]);
        if (brickText is not null) brickText.Text = _bricks.Of(counters[PlayerData.BrickKey]);
    }
}
