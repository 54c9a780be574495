/// <summary>The conversations that open a mission, heard over the staff radio before the first objective.</summary>
internal static class MissionDialogues
{
    /// <summary>
    /// Shared by all the conversations below, so the speaker's name changes in one place.
    /// </summary>
    private const string Radio = "Mrs Marlow, on the radio";

    /// <summary>
    /// Four people are named while the objective asks for a count of three; the spoken number is
    /// plain text, so keep it in step with the amount passed to Collect.
    /// </summary>
    public static Dialogue[] MeetTheStaff() =>
    [
        Say(Radio, "Good morning, and welcome to your first day on the team!",
            "Go and say hello to three of our staff: the ticket seller, the balloon seller, the photographer or the fortune teller."),
        Say(Radio, "Then come and find me by the fountain.", "Walk up to anyone to talk to them."),
    ];

    /// <summary>
    /// The objective's count is the 5 passed in ParkMissions.TicketHunt, so a change to either
    /// number needs the other.
    /// </summary>
    public static Dialogue[] TicketHunt() =>
    [
        Say(Radio, "A gust of wind has scattered our ticket roll all over the park!",
            "Pick up five tickets from the paths to the rides and bring them back to the gate."),
    ];

    public static Dialogue[] ClosingTime() =>
    [
        Say(Radio, "It's nearly closing time. Come to the fountain square, I have one last job for you.",
            "Mind the time: the gates shut at the end of the day."),
    ];

    public static Dialogue[] LostAndFound() =>
    [
        Say(Radio, "A little one has lost her teddy bear near the Spinning Cups.",
            "Go and ask her about it, then see if you can find it for her."),
    ];

    public static Dialogue[] GrandTour() =>
    [
        Say(Radio, "Today you get the grand tour! Start with Gus at the Bumper Cars: he has something for you.",
            "Then try the rides, and be back at the fountain before the parade starts."),
    ];

    /// <summary>
    /// Each argument after the name becomes one entry of sentences, so two strings give one
    /// Dialogue with two sentences.
    /// </summary>
    private static Dialogue Say(string name, params string[] sentences) => new() { name = name, sentences = sentences };
}
