namespace Pelbo;

/// <summary>
/// Advertisements: readiness, requests and their answers. A request with a callback (rewarded)
/// waits for exactly one "VideoCallBack" of its placement; sound stays muted while any such
/// request waits. A request without one (full-screen) is never answered.
/// </summary>
public sealed class ADManager : BridgeSingleton<ADManager, ADBase>
{
    readonly Dictionary<string, Action<bool>> callFunDt = new();
    Action<string>? adClickFun;

    public bool IsAdReady(string placement) => mInterface.IsAdReady(placement);

    public bool IsAdTypeExist(string type) => mInterface.IsAdTypeExist(type);

    /// <summary>Does nothing, and never answers, when the placement is not ready.</summary>
    public void OpenAd(string placement, Action<bool>? callback = null)
    {
        Debug.Log("ADManger OpenAd : " + placement);
        if (callback == null && placement.Length == 0)
        {
            Debug.Log("ADManger OpenAd skipped: a full-screen request names no placement");
            return;
        }
        if (!IsAdReady(placement)) return;
        if (callback != null) AddCallBackFun(placement, callback);
        mInterface.OpenAd(placement);
    }

    /// <summary>Waits for the placement's answer; several callbacks of one placement all get it.</summary>
    public void AddCallBackFun(string placement, Action<bool> callBackFun)
    {
        if (callBackFun == null) throw new ArgumentNullException(nameof(callBackFun), "AddCallBackFun callBackFun is null !");
        callFunDt[placement] = callFunDt.TryGetValue(placement, out var waiting) ? waiting + callBackFun : callBackFun;
        Extend.Sound.MuteAll();
    }

    /// <summary>
    /// Opens the native area over a screen rectangle. The rectangle is given in the units of its
    /// canvas (size and centre), with the canvas's own size, and sent in screen pixels from the top left.
    /// </summary>
    public void OpenNativeAd(Vector2 size, Vector2 position, Vector2 canvasSize, string placement)
    {
        int winSizeW = (int)canvasSize.X, winSizeH = (int)canvasSize.Y;
        int w = (int)size.X, h = (int)size.Y, x = (int)position.X, y = (int)position.Y;
        Debug.Log(string.Format("winSizeW:{0} winSizeH:{1}", winSizeW, winSizeH));
        float pixelWidth = (float)w * Screen.width / winSizeW;
        float pixelHeight = (float)h * Screen.height / winSizeH;
        float left = x - pixelWidth / 2f;
        float top = Screen.height - y - pixelHeight / 2f;
        Debug.Log(string.Format(" w: {0}  h:{1}  x:{2}  y:{3}", pixelWidth, pixelHeight, left, top));
        mInterface.OpenNativeAd(placement, (int)pixelWidth, (int)pixelHeight, (int)left, (int)top);
    }

    public void CloseAd(string placement)
    {
        Debug.Log("ADManger CloseAd : " + placement);
        mInterface.CloseAd(placement);
    }

    public void RegisterAdClickedCallFun(Action<string> callback) => adClickFun = callback;

    public void UnRegisterAdClickedCallFun() => adClickFun = null;

    /// <summary>The platform's answer "placement#true" or "placement#false"; anything else counts as false.</summary>
    public void VideoCallBack(string answer)
    {
        string[] parts = answer.Split('#');
        bool watched = false;
        if (parts.Length < 2 || !bool.TryParse(parts[1], out watched))
            Debug.LogError("ADManger VideoCallBack answer is not placement#bool, taken as false: " + answer);

        // The entry goes first, so a callback that asks again waits for a fresh answer.
        callFunDt.Remove(parts[0], out var callbacks);
        if (callFunDt.Count == 0) Extend.Sound.UnMuteAll();
        callbacks?.Invoke(watched);
    }

    public void AdClicked(string placement) => adClickFun?.Invoke(placement);
}
