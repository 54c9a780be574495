/// <summary>What the park's people say: two or three records each, two sentences a record.</summary>
internal static class PeopleDialogues
{
    /// <summary>
    /// The closing line hands over a ticket, so it must stay in step with `ParkPeople.Build`, which
    /// gives this person `TicketTemplate()` as the reward.
    /// </summary>
    public static Dialogue[] TicketSeller() =>
    [
        Say("Tilly the ticket seller", "Welcome to Funfair! The gates are open and every ride is running.",
            "Each ride costs a little cash. Step onto its boarding gate and press Board the ride."),
        Say("Tilly the ticket seller", "Win the ride's game and its score counts towards your mission.",
            "Here, have a ticket on the house. Enjoy your day!"),
    ];

    /// <summary>
    /// No gift is promised here because `ParkPeople.Build` passes a null reward. The hint about
    /// dropped coins holds because `ParkPickups` lays four along the avenue, from z -72 to -30.
    /// </summary>
    public static Dialogue[] BalloonVendor() =>
    [
        Say("Benny the balloon seller", "Balloons! Lovely balloons! Red, blue, any colour you like.",
            "This avenue is the best spot in the park. Everyone walks past me sooner or later."),
        Say("Benny the balloon seller", "Keep an eye on the paths: visitors drop their coins all the time.",
            "And if you spot a gold brick, grab it. They buy the finest outfits in the shop."),
    ];

    /// <summary>
    /// The gold brick offered last is the `BrickTemplate()` reward, worth an amount of 1.
    /// </summary>
    public static Dialogue[] ParkManager() =>
    [
        Say("Mrs Marlow, park manager", "Hello there! I run this park, and I'm so glad you came.",
            "The fountain square is the heart of it all. Every path in the park starts here."),
        Say("Mrs Marlow, park manager", "Seven rides, a ghost train and plenty of friendly staff. Do say hello to them.",
            "Please take a gold brick for your trouble. Have a wonderful visit!"),
    ];

    /// <summary>
    /// "These coins" are the `CoinBagTemplate(50)` reward; the text names no sum, so the amount can
    /// change without touching it.
    /// </summary>
    public static Dialogue[] Mechanic() =>
    [
        Say("Gus the mechanic", "Careful, fresh oil! I keep the bumper cars running.",
            "Those little cars take a proper beating, but they never let me down."),
        Say("Gus the mechanic", "Want a big score? Ride as often as you can. Every game you win adds up.",
            "Take these coins for your fares. Go on, have a spin!"),
    ];

    /// <summary>
    /// The third record points to the teddy that `ParkPickups` places at `TeddyPosition`; move the
    /// bear elsewhere and this clue misleads.
    /// </summary>
    public static Dialogue[] FortuneTeller() =>
    [
        Say("Madame Zara", "Ah, a visitor! Madame Zara sees everything, from the Ghost Train to the gate.",
            "Your future holds... loops. Many, many loops."),
        Say("Madame Zara", "The Comet calls to the brave. The Sky Wheel calls to the patient.",
            "Which one calls to you, I wonder?"),
        Say("Madame Zara", "One more thing: a little one lost a teddy bear on the path out there.",
            "The spirits say he is waiting to be found."),
    ];

    /// <summary>
    /// "Mr Buttons" is also the name on the card shown when the teddy is found, and "here by the
    /// cups" relies on `AtRide` standing this person at `SpinningCups`.
    /// </summary>
    public static Dialogue[] LostChild() =>
    [
        Say("Pip", "I can't find my teddy! I had him when we walked to the Ghost Train.",
            "He's brown and fluffy, and his name is Mr Buttons."),
        Say("Pip", "Could you look for him, please? He must be so scared on his own.",
            "If you find him, bring him back to me here by the cups!"),
    ];

    /// <summary>
    /// The "little something" is a bag of 20 coins, set in `ParkPeople.Build`.
    /// </summary>
    public static Dialogue[] Photographer() =>
    [
        Say("Remy the photographer", "Smile! Oh, sorry, I'm taking pictures of the Sky Wheel.",
            "From the top you can see the whole park, and the city beyond the fence."),
        Say("Remy the photographer", "The best shots are from the fountain square, looking up the avenue.",
            "Here's a little something for posing so nicely. Buy yourself a ride!"),
    ];

    /// <summary>
    /// Each record repeats the speaker's name, and `ParkPeople.Place` reads it from record 0 for
    /// `interactInfo`, so a dialogue array must never be empty. `params` gathers the sentences into
    /// one array in the order written.
    /// </summary>
    private static Dialogue Say(string name, params string[] sentences) => new() { name = name, sentences = sentences };
}
