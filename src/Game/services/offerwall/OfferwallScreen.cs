using System.Collections;
using System.Globalization;
using Engine.Diagnostics;
using Engine.Localization;
using Engine.Net;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Timing;
using Engine.Tweens;
using Engine.Widgets;
using Game.frame;

namespace Game.services;

/// <summary>
/// The desktop offerwall's screen: the offers of one request with their points, the points waiting to
/// be collected, and the player's id for support. "go" on an offer opens its page and has it credited;
/// "close" (or the back key) closes the wall, which the network reports as dismissed.
/// </summary>
public sealed class OfferwallScreen : EventManager
{
    /// <summary>Icons larger than this are not shown (their tile stays).</summary>
    public const int MaxIconBytes = 1 << 20;

    /// <summary>Offer texts shrink no further than this to fit their card.</summary>
    public const float MinTextSize = 18;

    private static readonly Color[] TileColors =
    [
        new(0.93f, 0.45f, 0.6f), new(0.55f, 0.5f, 0.85f), new(0.35f, 0.7f, 0.75f), new(0.95f, 0.65f, 0.35f), new(0.45f, 0.72f, 0.5f),
    ];

    public DesktopOfferwallNetwork? network;
    public Label? pointsTxt;
    public Label? playerIdTxt;
    public GameObject? emptyNote;
    public ScrollView? listView;

    /// <summary>Played from the start each time the wall opens.</summary>
    public Tweener[] openTweens = [];

    private readonly List<Offer> _offers = new();
    private readonly List<GameObject> _rows = new();
    private readonly HashSet<int> _completing = new();
    private OfferwallPlacement? _placement;

    public IReadOnlyList<Offer> Offers => _offers;

    public void Open(OfferwallPlacement placement, string playerId)
    {
        _placement = placement;
        _offers.Clear();
        _offers.AddRange(placement.Offers ?? []);
        _completing.Clear();
        // Active first: the rows' icons load in sequences of this object.
        gameObject.SetActive(true);
        BuildRows();
        ShowPoints(placement.Points);
        if (playerIdTxt != null) playerIdTxt.Text = string.Format(Localization.Get("offerwall_player_id"), playerId);
        foreach (var tween in openTweens)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    /// <summary>Shows the points credited and not yet collected.</summary>
    public void ShowPoints(int points)
    {
        if (pointsTxt != null) pointsTxt.Text = points.ToString("N0", CultureInfo.InvariantCulture);
    }

    protected override void OnEnable() => BackKeyGuards.Add(BackKeyRank.Overlay, CloseOnBack);

    protected override void OnDisable() => BackKeyGuards.Remove(CloseOnBack);

    public override void OnClick(GameObject gui)
    {
        if (gui.Name == "close") Close();
        else if (gui.Name == "go" && RowIndex(gui.Parent?.Name) is { } index) Choose(index);
    }

    private bool CloseOnBack()
    {
        Close();
        return true;
    }

    private void Close()
    {
        if (!gameObject.ActiveSelf) return;
        gameObject.SetActive(false);
        if (_placement != null) network?.Dismiss(_placement);
    }

    private void Choose(int index)
    {
        if (network == null || index >= _offers.Count || _offers[index].Done || !_completing.Add(index)) return;
        SetLabel(_rows[index], "go/label", Localization.Get("offerwall_checking"));
        var offer = _offers[index];
        // On the network's object, so the credit is settled even if the wall closes meanwhile.
        network.StartCoroutine(network.Complete(offer, (code, balance) => Completed(index, offer, code, balance)));
    }

    private void Completed(int index, Offer offer, string code, int balance)
    {
        _completing.Remove(index);
        if (!gameObject.ActiveSelf || index >= _offers.Count || _offers[index] != offer) return;
        if (code is OfferwallServer.Success or OfferwallServer.AlreadyCompleted)
        {
            _offers[index] = offer with { Done = true };
            ShowDone(_rows[index], true);
            ShowPoints(balance);
            return;
        }
        SetLabel(_rows[index], "go/label", Localization.Get("offerwall_go"));
        SystemToast.Show(Localization.Get("offerwall_complete_failed"));
    }

    private void BuildRows()
    {
        foreach (var row in _rows) GameObject.Destroy(row);
        _rows.Clear();
        if (listView?.Content is not { } content) return;
        for (var i = 0; i < _offers.Count; i++)
        {
            var offer = _offers[i];
            var row = OfferwallScreenLayout.Row(content, gameObject, i);
            SetLabel(row, "name", offer.Title);
            SetLabel(row, "desc", offer.Description);
            FitInCard(row, "name");
            FitInCard(row, "desc");
            SetLabel(row, "reward/points", string.Format(Localization.Get("offerwall_points"), offer.Points.ToString("N0", CultureInfo.InvariantCulture)));
            SetLabel(row, "go/label", Localization.Get("offerwall_go"));
            SetLabel(row, "tile/letter", StringInfo.GetNextTextElement(offer.Title));
            // The same offer keeps its colour from visit to visit.
            if (row.Find("tile")?.GetComponent<RawImage>() is { } tile) tile.Color = TileColors[offer.Id.Sum(c => c) % TileColors.Length];
            ShowDone(row, offer.Done);
            if (offer.Icon != "") StartCoroutine(LoadIcon(offer.Icon, row));
            _rows.Add(row);
        }
        listView.ContentLength = 16 + _offers.Count * OfferwallScreenLayout.RowStep;
        listView.ResetPosition();
        emptyNote?.SetActive(_offers.Count == 0);
    }

    /// <summary>The offer's icon over its tile once it has arrived; an icon that does not come or is not a picture leaves the tile.</summary>
    private static IEnumerator LoadIcon(string url, GameObject row)
    {
        using var www = HttpRequest.Get(url, ReplyLimit.Picture);
        yield return new WaitUntil(() => www.IsDone);
        if (www.Error != null || www.Bytes.Length is 0 or > MaxIconBytes || row.Find("icon") is not { } icon) yield break;
        if (icon.GetComponent<RawImage>() is not { } image || Decode(www.Bytes) is not { } texture) yield break;
        image.Texture = texture;
        icon.SetActive(true);
    }

    private static Texture? Decode(byte[] bytes)
    {
        try
        {
            return PngDecoder.Decode(bytes, "offer icon");
        }
        catch (InvalidDataException e)
        {
            Log.Warning("OfferwallScreen: an offer icon is not a picture: " + e.Message);
            return null;
        }
    }

    /// <summary>An advertiser's long text gets smaller, down to a readable size, and is then cut with an ellipsis, so it stays inside its card.</summary>
    private static void FitInCard(GameObject row, string path)
    {
        if (row.Find(path)?.GetComponent<Label>() is not { } label) return;
        bool Overflows() => label.PrintedSize.X > label.Width + 0.5f || label.PrintedSize.Y > label.Height + 0.5f;
        while (Overflows() && label.FontSize > MinTextSize) label.FontSize -= 1;
        var text = label.Text;
        while (Overflows() && text.Length > 1)
        {
            text = text[..^1];
            label.Text = text.TrimEnd() + "…";
        }
    }

    private static void ShowDone(GameObject row, bool done)
    {
        row.Find("go")?.SetActive(!done);
        row.Find("done")?.SetActive(done);
    }

    private static void SetLabel(GameObject row, string path, string text)
    {
        if (row.Find(path)?.GetComponent<Label>() is { } label) label.Text = text;
    }

    private static int? RowIndex(string? rowName) =>
        rowName is { } name && name.StartsWith("offer_", StringComparison.Ordinal)
        && int.TryParse(name.AsSpan(6), NumberStyles.None, CultureInfo.InvariantCulture, out var index) ? index : null;
}
