namespace Creakwood.Engine.Settings;

/// <summary>When the phone's touch controls are drawn: "auto" once they are used, "on" always, "off" never.</summary>
public enum TouchControlsMode { Auto, On, Off }
