/// <summary>One record of a conversation: who speaks, and the sentences shown one at a time.</summary>
[Serializable]
public sealed class Dialogue
{
    public string name = "";
    public string[] sentences = [];
}
