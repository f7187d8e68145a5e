using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Input;
using Impasto.Engine.Storage;
using Impasto.Game.Scenes.Stages.CrowStage;
using Impasto.Game.Scenes.Stages.StarryStage;

namespace Impasto.Game.Tests.Stage;

/// <summary>The tutorial opened headless from the game's own catalog, with scripted input and a store that counts progress writes.</summary>
internal sealed class StarryStage
{
    public const int TutorialIndex = 1, HardTutorialIndex = 12;

    public StarryStage(int sceneIndex = TutorialIndex, ScriptedInput? input = null, int language = 0)
    {
        // The scene controller reads the language from the store as the scene starts.
        Store.SetInt(Game.Menus.OptionMenu.LanguageKey, language);
        var run = new GameRun(sceneIndex, seed: 7, input: input, store: Store);
        World = run.World;
        Input = (ScriptedInput)World.RequireService<IScriptableInput>();
        Host = run.Host;
    }

    public GameWorld World { get; }

    public HeadlessHost Host { get; }

    public ScriptedInput Input { get; }

    public CountingStore Store { get; } = new();

    public Scene Scene => World.CurrentScene;

    public GameControllerStarry Controller => Scene.FindObjectOfType<GameControllerStarry>()!;

    public TutorialDirector Director => Scene.FindObjectOfType<TutorialDirector>()!;

    public Game.Players.Player Painter => Scene.FindObjectOfType<Game.Players.Player>()!;

    /// <summary>Runs until <paramref name="seconds"/> of game time have passed since the scene opened.</summary>
    public void RunTo(double seconds) => Host.RunTicks((int)Math.Round((seconds - Host.Seconds) * GameTime.TickRate));

    /// <summary>A memory store that counts how often each integer key is written.</summary>
    internal sealed class CountingStore : IPersistentStore
    {
        private readonly MemoryStore inner = new();
        private readonly Dictionary<string, int> writes = new();

        public int WritesOf(string key) => writes.GetValueOrDefault(key);

        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

        public void SetInt(string key, int value)
        {
            writes[key] = WritesOf(key) + 1;
            inner.SetInt(key, value);
        }

        public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

        public void SetFloat(string key, float value) => inner.SetFloat(key, value);

        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

        public void SetString(string key, string value) => inner.SetString(key, value);

        public bool HasKey(string key) => inner.HasKey(key);

        public void DeleteKey(string key) => inner.DeleteKey(key);

        public void DeleteAll() => inner.DeleteAll();

        public bool Save() => inner.Save();
    }
}
