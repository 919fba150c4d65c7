namespace Roadforge.Game;

/// <summary>The music: a chain of random game tracks, or a looping boss or menu track in its place.</summary>
public sealed partial class QZ_Music : Component
{
    const int GameTracks = 4;
    const float GameTrackVolume = 0.6f;

    const string BossTrack = "SFX/bg_boss";
    const string MenuTrack = "SFX/bg_ui";

    static readonly string[] GameTrackPaths = [.. Enumerable.Range(1, GameTracks).Select(track => $"SFX/bg_game{track}")];

    public static QZ_Music instance = null!;

    /// <summary>Hosts every audio source.</summary>
    public required Node m_PlaySound_Obj;

    /// <summary>
    /// A source for each track, made with the music and played again whenever its track comes, so that a new track makes
    /// nothing.
    /// </summary>
    readonly Dictionary<string, AudioSource> tracks = new(GameTracks + 2);

    AudioSource? m_BGM;
    float playBGM_Time;
    bool isPlayBGM;

    public AudioSource? OnPlay_BGM_Game()
    {
        OnBGMInit();
        m_BGM = QZ_Config.PlayMusic(tracks[GameTrack(Chance.Range(1, GameTracks + 1))], m_PlaySound_Obj);
        playBGM_Time = m_BGM?.Clip.Seconds ?? 0;
        isPlayBGM = m_BGM is not null;
        return m_BGM;
    }

    public AudioSource? OnPlay_Game_BGM_Boss() => Loop(BossTrack);

    public AudioSource? OnPlay_BGM_UI() => Loop(MenuTrack);

    public void OnBGMInit()
    {
        m_BGM?.Remove();
        m_BGM = null;
    }

    public void OnCloseAllBGM() => OnBGMInit();

    /// <summary>Stops the music but keeps its source for <see cref="PlayBGM"/>.</summary>
    public void ShopBGM() => m_BGM?.Stop();

    public void PlayBGM()
    {
        if (m_BGM is null)
            OnPlay_BGM_UI();
        else
            m_BGM.Play();
    }

    protected override void Created()
    {
        instance = this;
        for (var track = 1; track <= GameTracks; track++)
            Keep(GameTrack(track), loops: false, GameTrackVolume);
        Keep(BossTrack, loops: true, 1);
        Keep(MenuTrack, loops: true, 1);
    }

    protected override void Started() => OnPlay_BGM_Game();

    protected override void Frame()
    {
        if (!UserData.IsOpenSound())
            return;
        if (isPlayBGM)
            playBGM_Time -= Time.Delta;
        if (m_BGM is null || isPlayBGM && playBGM_Time <= 0)
            OnPlay_BGM_Game();
    }

    static string GameTrack(int number) => GameTrackPaths[number - 1];

    void Keep(string path, bool loops, float volume) =>
        tracks[path] = new AudioSource(Resources.Clip(path)) { Volume = volume, Loops = loops };

    AudioSource? Loop(string path)
    {
        OnBGMInit();
        isPlayBGM = false;
        return m_BGM = QZ_Config.PlayMusic(tracks[path], m_PlaySound_Obj);
    }
}
