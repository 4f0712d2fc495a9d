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

        /// <summary>
        /// Gives the runtime the game's settings, its engine values kept, unless it holds them already: a runtime
        /// that builds the game's scenes must bind the game's actions (<see cref="GameActions"/>) from the start.
        /// </summary>
        public void UseGameSettings()
        {
            if (runtime.Settings is not Settings.GameSettings) runtime.Settings = new Settings.GameSettings(runtime.Settings);
        }
    }
}
