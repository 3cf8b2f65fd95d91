using Engine.Hosting;
using Engine.Localization;
using Engine.Objects;
using Engine.Timing;
using Engine.Tweens;
using Engine.Widgets;
using Game.frame;
using OrvoSDK;

namespace Game.services;

/// <summary>
/// Plays one desktop video: the animated ad full screen, a countdown that pays when it runs out,
/// and only then the close button. Until then neither a tap nor the back key leaves it; once it
/// has paid, the back key closes it too. The countdown stops while the game is in the background.
/// </summary>
public sealed class RewardedVideoScreen : EventManager
{
    public RawImage? picture;
    public RawImage? icon;
    public Sprite? progress;
    public Sprite? timer;
    public Label? countdown;
    public Label? appName;
    public GameObject? closeButton;

    public event Action? Started;
    public event Action? Rewarded;
    public event Action? Closed;
    public event Action? LeftApplication;

    private VideoCreative? _creative;
    private AdGifPlayer? _player;
    private float _length;
    private bool _paused;

    public bool IsShowing => _creative != null;

    /// <summary>Seconds until the view pays; 0 once it has.</summary>
    public float SecondsLeft { get; private set; }

    public bool HasPaid => IsShowing && SecondsLeft <= 0;

    public void Play(VideoCreative creative, int seconds)
    {
        _creative = creative;
        _length = SecondsLeft = seconds;
        if (appName != null) appName.Text = creative.AppName;
        closeButton?.SetActive(false);
        gameObject.SetActive(true);
        StartPicture(creative.Gif);
        ShowTime();
    }

    public override void OnClick(GameObject gui)
    {
        if (gui.Name == "close" && HasPaid) Close();
        else if (gui.Name == "install" && _creative != null && Application.OpenURL(_creative.StoreLink)) LeftApplication?.Invoke();
    }

    protected override void Update()
    {
        if (!IsShowing || HasPaid || _paused) return;
        SecondsLeft = Math.Max(0, SecondsLeft - Time.unscaledDeltaTime);
        ShowTime();
        if (!HasPaid) return;
        closeButton?.SetActive(true);
        if (closeButton != null)
        {
            closeButton.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1);
            TweenScale.Begin(closeButton, 0.25f, Vector3.One).Method = TweenMethod.EaseOut;
        }
        Rewarded?.Invoke();
    }

    protected override void OnEnable() => BackKeyGuards.Add(BackKeyRank.Overlay, HoldBack);

    protected override void OnDisable() => BackKeyGuards.Remove(HoldBack);

    protected override void OnApplicationPause(bool paused) => _paused = paused;

    /// <summary>The back key is the player's while the video shows: nothing until it has paid, then it closes.</summary>
    private bool HoldBack()
    {
        if (HasPaid) Close();
        return true;
    }

    private void Close()
    {
        GameObject.Destroy(_player);
        _player = null;
        _creative = null;
        gameObject.SetActive(false);
        Closed?.Invoke();
    }

    /// <summary>A player of its own per video, so its decode thread ends with the view.</summary>
    private void StartPicture(byte[] gif)
    {
        if (picture == null) return;
        picture.Texture = null;
        if (icon != null) icon.Texture = null;
        _player = picture.AddComponent<AdGifPlayer>();
        _player.OnReady += () =>
        {
            Fit(_player.Width, _player.Height);
            if (icon != null) icon.Texture = _player.GifTexture;
            Started?.Invoke();
        };
        _player.Load(gif);
    }

    /// <summary>Scales the picture to fill the video area without changing its shape.</summary>
    private void Fit(int width, int height)
    {
        if (picture == null || width <= 0 || height <= 0) return;
        var scale = Math.Min(RewardedVideoLayout.VideoWidth / width, RewardedVideoLayout.VideoHeight / height);
        picture.Width = width * scale;
        picture.Height = height * scale;
    }

    /// <summary>The countdown and the bar; once paid, the timer turns gold and says so.</summary>
    private void ShowTime()
    {
        if (progress != null) progress.FillAmount = _length > 0 ? 1 - SecondsLeft / _length : 1;
        if (timer != null) timer.Color = HasPaid ? RewardedVideoLayout.Accent : RewardedVideoLayout.TimerColor;
        if (countdown == null) return;
        countdown.Text = HasPaid ? Localization.Get("video_ad_rewarded") : string.Format(Localization.Get("video_ad_countdown"), (int)Math.Ceiling(SecondsLeft));
        countdown.Color = HasPaid ? RewardedVideoLayout.Ink : Color.White;
    }
}
