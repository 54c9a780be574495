/// <summary>A subscriber to a class-wide interaction event, told which item was used or talked to.</summary>
public delegate void Interacted(Item item);
