/*
 * Brings up the databases, sound, story and save data in a fixed order, then keeps the save data
 * ticking. OnCreate registers the instance and runs RunInitRoutine, which a static flag limits to
 * one full pass. Options are not applied there directly: PlayerData.InitIfFirstTime applies a
 * temporary profile, and the next PlayerData.Update, called from Update here, raises onDataLoad,
 * which runs ApplyOptions. The same path applies the options again after each later profile load.
 */
using System.Globalization;
using Avatar;
using Database;
using Input;
using Tobrel.Audio;
using Tobrel.Effect;
using Tobrel.VN;
using UI;

/// <summary>Boots the game, once per process, and applies the player's options. It also steps the save data.</summary>
public sealed class GameInit : Component
{
    const double TypingSoundIntervalSec = 0.05;
    /// <summary>
    /// Equals _ToDecibels(7), the level SeVol has by default: 20 * log10(7 / 9).
    /// </summary>
    const float VoiceLevelDb = -2.1828892f;
    /// <summary>
    /// A float, so that level / LoudestLevel keeps its fraction; with integers 5 / 9 would be 0.
    /// </summary>
    const float LoudestLevel = 9;
    const int LanguageCodePreview = 20;

    static Singleton<GameInit> s_Instance;
    static bool s_InitRan;

    /// <summary>
    /// This and the other asset fields must be set before OnCreate, which hands them to their
    /// systems.
    /// </summary>
    internal WaveBankData m_WaveBankData = null!;
    internal EffectBankData m_EffectBankData = null!;
    internal ModelPackDataAsset m_CharacterModel = null!;
    internal Mixer m_MainMixer = Mixer.Main;
    internal ColorSettings colorSettings = null!;
    internal TextAsset m_VnText = null!;

    double m_LastTextTypePlayed;

    /// <summary>The major version, a dot and the revision.</summary>
    public static string? GameVersion { get; private set; }

    public static void ApplyOptions()
    {
        Log.Info("GameInit.ApplyOptions is called here");
        ApplyDisplayLanguage();
        ApplyAudioSettings();
        InputService.ApplyControlPresetFromProfile();
        GameQualitySettings.ApplyFromProfile();
    }

    public static void ApplyDisplayLanguage()
    {
        string code = PlayerData.GetGameOptionString(PlayerData.OptionKey.opt_DisplayLanguage, LocalizationService.CurrentLanguageCode);
        // An unknown code is replaced by the language in use and written back below, so the
        // profile ends up with a code that exists.
        if (!LocalizationService.GetAllAvailableLanguages().Any(language => language.code == code))
        {
            Log.Warning($"The language '{Helper.MakeStringPreviewForLog(code, LanguageCodePreview)}' is not known, and is not used");
            code = LocalizationService.CurrentLanguageCode;
        }

        LocalizationService.CurrentLanguageCode = code;
        PlayerData.SetGameOptionString(PlayerData.OptionKey.opt_DisplayLanguage, code);
        Log.Info("Display language is set to " + code);
    }

    public static void ApplyAudioSettings()
    {
        // Without a live instance there is no mixer to set, and the call does nothing.
        if (s_Instance.current?.m_MainMixer is { } mixer)
        {
            mixer.SetLevel("BgmVol", _ToDecibels(PlayerData.GetGameOptionInt(PlayerData.OptionKey.opt_AudioBgmLevel, 5)));
            mixer.SetLevel("SeVol", _ToDecibels(PlayerData.GetGameOptionInt(PlayerData.OptionKey.opt_AudioSeLevel, 7)));
            mixer.SetLevel("VoiceVol", VoiceLevelDb);
        }
    }

    /// <summary>Nothing to do: the options dialog applies each change itself.</summary>
    public static void OnOptionChanged(PlayerData.OptionKey option)
    {
    }

    public void RunInitRoutine()
    {
        if (s_InitRan)
        {
            return;
        }

        // Must precede PlayerData.InitIfFirstTime, which applies a profile through
        // GameDatabase.gameRuleDatabase.
        GameDatabase.Load();
        ColorSettings.global = colorSettings;
        // The file time is a 64-bit count too large for an int; unchecked keeps its low 32 bits
        // instead of risking an overflow error.
        Game.rng.Setup(unchecked((int)Host.UtcNow.ToFileTimeUtc()));
        // The language in use until a profile's options are applied, and the fallback for a
        // profile that names none.
        LocalizationService.CurrentLanguageCode = "en-US";
        GameVersion ??= Helper.MakeVersionString(_ReadVersionText("majorversion", "0.0"), _ReadVersionText("revno", "0"));
        string now = Helper.DateTimeToIso8601(Host.UtcNow.ToLocalTime());
        Log.Info($"GameInit: RunInitRoutine time {now} locale {CultureInfo.CurrentCulture} gamever {GameVersion}");

        AudioManager.SetMainBank(m_WaveBankData);
        EffectManager.SetMainBank(m_EffectBankData);
        PackDatabase.AddModelPack(m_CharacterModel);
        _InstallStory();

        PlayerData.onDataLoad += ApplyOptions;
        PlayerData.onOptionChanged += OnOptionChanged;
        // Sets the user id that names the save folder, so it must run before PlayerData looks for
        // files there.
        SteamSystem.InitIfFirstTime();
        PlayerData.InitIfFirstTime();
        if (PlayerData.IsMachineSpecificKeyEmpty())
        {
            _SetUpMachine();
        }

        GameUiAudio.Init();
        // Set only at the end, so a pass that threw does not count as done.
        s_InitRan = true;
    }

    protected override void OnCreate()
    {
        s_Instance.OnAwake(this);
        RunInitRoutine();
    }

    protected override void Update()
    {
        // Raises onDataLoad on the first frame after a profile was applied, so the options take
        // effect here.
        PlayerData.Update();
        GameUiAudio.Update(Time.UnscaledDelta);
    }

    protected override void OnDestroy()
    {
        s_Instance.OnDestroy(this);
        PlayerData.onDataLoad -= ApplyOptions;
        PlayerData.onOptionChanged -= OnOptionChanged;
    }

    /// <summary>
    /// Level 9 gives 0 dB, 5 about -5.1 dB. Level 0 is lifted to 0.0001, which gives -80 dB, where
    /// the logarithm of 0 would be negative infinity.
    /// </summary>
    static float _ToDecibels(int level) => 20 * MathF.Log10(Math.Clamp(level / LoudestLevel, 0.0001f, 1));

    static string _ReadVersionText(string name, string fallback) => Resources.Load<TextAsset>(name)?.GetUtf8Text().Trim() ?? fallback;

    /// <summary>
    /// Saving comes last, so the file holds the repaired keys, the display settings and the quality
    /// level together.
    /// </summary>
    static void _SetUpMachine()
    {
        Log.Info("This run first time to apply MSK for first machine run");
        GameDatabase.gameRuleDatabase.ApplyOrRepairMsk();
        ResolutionHelper.ReadCurrentDisplaySettingsIntoPlayerData();
        PlayerData.SetGameOptionInt(PlayerData.OptionKey.msk_GfxQualityLevel, 0);
        PlayerData.SaveMachineSpecifcKeys();
    }

    void _InstallStory()
    {
        VNSystem.AddData(m_VnText);
        VNSystem.SetResourceResolver(name => Resources.Load<Sprite>("VN/" + name));
        VNSystem.onPostTranslateText += (ref string text) => text = MivoryMarkUp.ParseFormatText(text);
        VNSystem.onVnEvent += _PlayStorySound;
    }

    void _PlayStorySound(VNSystem.VnEvent ev, VNSystem.VnEventArg arg)
    {
        if (ev == VNSystem.VnEvent.ConfirmInput)
        {
            AudioManager.Play2D("VnAccept");
        }
        else if (ev == VNSystem.VnEvent.TextTyped && Time.PreciseNow - m_LastTextTypePlayed > TypingSoundIntervalSec)
        {
            // The mark moves only when a sound plays. With letters every 0.02 seconds after a
            // sound, those at 0.02 and 0.04 are silent and the one at 0.06 sounds; moving it on
            // every letter would silence steady typing.
            m_LastTextTypePlayed = Time.PreciseNow;
            AudioManager.Play2D("VnTextTyping");
        }
    }
}
