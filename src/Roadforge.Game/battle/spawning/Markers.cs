namespace Roadforge.Game;

/// <summary>Marks a node as a timed event. It has no behaviour; <see cref="QZ_Game"/> runs the events.</summary>
public sealed class QZ_TimeEvent : Component;

/// <summary>Marks a node as a boss. It has no behaviour; <see cref="QZ_Enemy"/> runs the bosses.</summary>
public sealed class QZ_Boss_1 : Component;
