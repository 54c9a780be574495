/// <summary>The item ids the missions count: things picked up, and the people talked to.</summary>
internal static class MissionItems
{
    public const string Ticket = "ticket";
    public const string Teddy = "teddy";
}
