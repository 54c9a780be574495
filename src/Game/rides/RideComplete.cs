/// <summary>Subscribers of <see cref="Ride.OnRideComplete"/>: told after every successful ride.</summary>
public delegate void RideComplete();
