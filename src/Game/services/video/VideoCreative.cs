namespace Game.services;

/// <summary>A loaded desktop video: the animated ad's bytes and the app it advertises.</summary>
public sealed record VideoCreative(string AppName, string StoreLink, string Address, byte[] Gif);
