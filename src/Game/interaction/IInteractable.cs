using Funfair.Platform.UI;

/// <summary>Something in the park that reacts when the player walks into it, with what an interaction display would show of it.</summary>
public interface IInteractable
{
    string InteractTitle { get; set; }
    string InteractInfo { get; set; }
    Sprite? InteractImage { get; set; }

    void Interact();
}
