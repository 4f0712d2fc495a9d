namespace Creakwood.Game;

/// <summary>A counted design event: its name, the preference key that counts it, and the log line written first, if any.</summary>
public readonly record struct DesignEvent(string Name, string CounterKey, string? LogLine = null);

/// <summary>An action that sends one of three design events by the chapter it happens in.</summary>
public readonly record struct ChapterDesignEvent(DesignEvent Chapter1, DesignEvent Chapter2, DesignEvent Chapter3);
