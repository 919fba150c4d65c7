namespace Roadforge.Game;

/// <summary>Marks an object that exists only for real-money purchases; the lobby hides them all while those are off.</summary>
public sealed class PurchaseOnly : Component;
