/*
 * Builds the strings that RideHandler and Ride pass to the instruction panel, with every number
 * going through one formatter.
 */
using System.Globalization;

/// <summary>The instruction card's texts of the ride cycle, in the interface's markup.</summary>
public static class RideMessages
{
    public static string Refusal(int cost) =>
        "Not Enough Cash For The Ride \n Reqire Cash <size=30><color=green>" + Number(cost) + "</color></size>";

    /// <summary>
    /// A score of 20 against a target of 50 reads 20 / 50.
    /// </summary>
    public static string Failure(int score, int targetScore) =>
        "<size=60>Ride Failed</size> \n <size=30><color=yellow>" + Number(score) + "</color></size> / <size=30><color=red>" + Number(targetScore) + "</color></size>";

    public static string Completion(int score) =>
        "<size=60>Ride Complete</size> \n +<size=30><color=green>" + Number(score) + "</color></size>";

    /// <summary>
    /// The invariant culture keeps the minus sign independent of the system's locale; 1500 stays
    /// ungrouped.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
