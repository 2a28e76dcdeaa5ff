/*
 * Registers the game screen's windows under fixed names and hands them to a manager. The first use
 * of Templates loads the options and runs Build, which passes each new window through Set.Add;
 * Attach then looks the windows up by the same names and fills the manager's fields. The name is
 * the link between the windows file, Build and Attach, so a new window needs the same key in both
 * methods. The managers share these instances and open copies of them, so a change made to a
 * template here reaches windows opened later by any manager using it.
 */
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The game screen's window templates: built once per engine from their builders as detached trees,
/// given their options from the windows file, and handed to each new <see cref="MatchGUIController"/>.
/// </summary>
public static class MatchWindowTemplates
{
    /// <summary>Every template by its name, as the windows file names them.</summary>
    public sealed class Set
    {
        public readonly Dictionary<string, PopUpsController> ByName = new();
        /// <summary>
        /// Build replaces this table before the first Add, which reads it for each window.
        /// </summary>
        public WindowOptionsTable Options = new();

        /// <summary>
        /// Applies the options entry of that name, then files the window under it. A name added
        /// twice does not throw: the later template replaces the earlier one. The same instance is
        /// returned with its own type, so a caller can go on setting it up.
        /// </summary>
        public T Add<T>(string name, T template) where T : PopUpsController
        {
            Options.Get(name).ApplyTo(template);
            template.description = name;
            ByName[name] = template;
            return template;
        }
    }

    /// <summary>
    /// The options are loaded before Build starts, since each window receives its entry at the
    /// moment it is added.
    /// </summary>
    public static Set Templates => EngineCache.Get(() => Build(WindowOptionsTable.Load(Engine.Current.Assets)));

    public static Set Build(WindowOptionsTable options)
    {
        var s = new Set { Options = options };
        s.Add(nameof(GuiController.MessageWindowTemplate), WarningMessController.Create(null, true));
        s.Add(nameof(MatchGUIController.MissionTemplate), MissionWindowController.Create(null));
        s.Add(nameof(MatchGUIController.WinTemplate), VictoryWindowController.Create(null));
        s.Add(nameof(MatchGUIController.FailedTemplate), FailedWindowController.Create(null));
        s.Add(nameof(MatchGUIController.AlmostTemplate), AlmostWindowController.Create(null));
        s.Add(nameof(MatchGUIController.PauseTemplate), PauseWindowController.Create(null));
        s.Add(nameof(MatchGUIController.QuitTemplate), QuitWindowController.Create(null));
        // This word and the next look alike but are separate templates, so the windows file can
        // give each its own options.
        s.Add(nameof(MatchGUIController.TimeLeftTemplate), WarningMessController.CreateWord(null, WordColours.Warning, WordColours.Edge));
        s.Add(nameof(MatchGUIController.MovesLeftTemplate), WarningMessController.CreateWord(null, WordColours.Warning, WordColours.Edge));
        s.Add(nameof(MatchGUIController.GoodTemplate), WarningMessController.CreateWord(null, WordColours.Good, WordColours.Edge));
        s.Add(nameof(MatchGUIController.GreatTemplate), WarningMessController.CreateWord(null, WordColours.Great, WordColours.Edge));
        s.Add(nameof(MatchGUIController.ExcellentTemplate), WarningMessController.CreateWord(null, WordColours.Excellent, WordColours.Edge));
        s.Add(nameof(MatchGUIController.AutoVictoryTemplate), WarningMessController.Create(null, false));
        s.Add(nameof(MatchGUIController.InGameShopBooster), ShopBoosterWindowController.Create(null));
        // Both shops are of one class and differ by the type passed in, which is why templates are
        // found by name and not by class.
        s.Add(nameof(MatchGUIController.RealCoinsShopTemplate), ShopWindowController.Create(null, VideoShopType.Coins));
        s.Add(nameof(MatchGUIController.RealLifeShop), ShopWindowController.Create(null, VideoShopType.Lives));
        s.Add(nameof(MatchGUIController.NoMovesTemplate), WarningMessController.Create(null, false));
        // The key is the window class's own constant here, not a field name; Attach must use the
        // same constant.
        s.Add(SettingsWindowController.TemplateName, SettingsWindowController.Create(null));
        s.Add(nameof(MatchGUIController.StoryPageTemplate), StoryPage.Create(null));
        // Stands before the name check below, so that names added to the set by this call count as
        // known.
        RewardWindowTemplates.AddTo(s);
        s.Add(nameof(MatchGUIController.ProfileTemplate), ProfileWindowController.Create(null));
        s.Add(nameof(MatchGUIController.AboutTemplate), AboutPU.Create(null));
        s.Add(nameof(MatchGUIController.LoginTemplate), LoginWindowController.Create(null));
        // Has to follow the last Add, or valid names would be reported. An entry misspelt as
        // WinTemplat is logged and otherwise ignored, while the window registered as WinTemplate
        // is still built.
        foreach (var name in options.Windows.Keys)
        {
            if (!s.ByName.ContainsKey(name))
            {
                GameLog.Log(WindowOptionsTable.FileName + ": " + name + ": no window of that name");
            }
        }
        return s;
    }

    /// <summary>Gives the manager every template it has a field for.</summary>
    public static void Attach(MatchGUIController gui)
    {
        var t = Templates.ByName;
        // The field is declared in the base manager, hence the other class in the key; Build uses
        // the same one.
        gui.MessageWindowTemplate = Get<WarningMessController>(t, nameof(GuiController.MessageWindowTemplate));
        gui.MissionTemplate = Get<MissionWindowController>(t, nameof(MatchGUIController.MissionTemplate));
        gui.WinTemplate = Get<VictoryWindowController>(t, nameof(MatchGUIController.WinTemplate));
        gui.FailedTemplate = Get<FailedWindowController>(t, nameof(MatchGUIController.FailedTemplate));
        gui.AlmostTemplate = Get<AlmostWindowController>(t, nameof(MatchGUIController.AlmostTemplate));
        gui.PauseTemplate = Get<PauseWindowController>(t, nameof(MatchGUIController.PauseTemplate));
        gui.QuitTemplate = Get<QuitWindowController>(t, nameof(MatchGUIController.QuitTemplate));
        gui.TimeLeftTemplate = Get<WarningMessController>(t, nameof(MatchGUIController.TimeLeftTemplate));
        gui.MovesLeftTemplate = Get<WarningMessController>(t, nameof(MatchGUIController.MovesLeftTemplate));
        gui.GoodTemplate = Get<WarningMessController>(t, nameof(MatchGUIController.GoodTemplate));
        gui.GreatTemplate = Get<WarningMessController>(t, nameof(MatchGUIController.GreatTemplate));
        gui.ExcellentTemplate = Get<WarningMessController>(t, nameof(MatchGUIController.ExcellentTemplate));
        gui.AutoVictoryTemplate = Get<WarningMessController>(t, nameof(MatchGUIController.AutoVictoryTemplate));
        gui.InGameShopBooster = Get<ShopBoosterWindowController>(t, nameof(MatchGUIController.InGameShopBooster));
        gui.RealCoinsShopTemplate = Get<ShopWindowController>(t, nameof(MatchGUIController.RealCoinsShopTemplate));
        gui.RealLifeShop = Get<ShopWindowController>(t, nameof(MatchGUIController.RealLifeShop));
        gui.NoMovesTemplate = Get<WarningMessController>(t, nameof(MatchGUIController.NoMovesTemplate));
        gui.ProfileTemplate = Get<ProfileWindowController>(t, nameof(MatchGUIController.ProfileTemplate));
        gui.AboutTemplate = Get<AboutPU>(t, nameof(MatchGUIController.AboutTemplate));
        gui.LoginTemplate = Get<LoginWindowController>(t, nameof(MatchGUIController.LoginTemplate));
        gui.SettingsTemplate = Get<SettingsWindowController>(t, SettingsWindowController.TemplateName);
        gui.StoryPageTemplate = Get<StoryPage>(t, nameof(MatchGUIController.StoryPageTemplate));
    }

    /// <summary>
    /// A missing name and a template of another class both give null instead of an exception. If a
    /// window's class changes in Build, the type argument in Attach must change with it: the
    /// compiler does not catch a mismatch, and the field would just stay empty.
    /// </summary>
    static T? Get<T>(Dictionary<string, PopUpsController> t, string name) where T : PopUpsController =>
        t.TryGetValue(name, out var w) ? w as T : null;
}
