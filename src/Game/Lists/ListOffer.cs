namespace WordSplash.Game.Lists;

/// <summary>A dropped file as the lists screen shows it next: the notice, and the list (copied and offered, or refused with its problems).</summary>
public sealed record ListOffer(string Notice, ShelfList? List);
