using Creakwood.Engine.Core;

namespace Creakwood.Game.Settings;

/// <summary>The game reads and replaces a runtime's settings as its own type.</summary>
public static class GameSettingsAccess
{
    extension(EngineRuntime runtime)
    {
        /// <summary>The runtime's settings with the game's sections; setting it raises the runtime's settings change.</summary>
        public GameSettings GameSettings
        {
            get => Settings.GameSettings.From(runtime.Settings);
            set => runtime.Settings = value;
        }
    }
}
