/// <summary>Subscribers of <see cref="Swipe.Onswiped"/>.</summary>
public delegate void Swiped(bool swiped);
