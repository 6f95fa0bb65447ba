public delegate void PanelHideCallBack();

public delegate void PanelHideCallBack<in TResult>(TResult result);

/// <summary>What a panel is opened with when its opener only wants to know that it is over.</summary>
public sealed class TkCommonUIData : PanelData
{
    public PanelHideCallBack? OnPanelHideCallBack { get; private init; }

    public static TkCommonUIData Create(PanelHideCallBack? onPanelHideCallBack) =>
        new() { OnPanelHideCallBack = onPanelHideCallBack };
}

/// <summary>Hands a panel one value.</summary>
public class TkCommonUIData<T> : PanelData
{
    protected TkCommonUIData(T data) => Data = data;

    public T Data { get; }

    public PanelHideCallBack? OnPanelHideCallBack { get; private init; }

    public static TkCommonUIData<T> Create(T data, PanelHideCallBack? onPanelHideCallBack = null) =>
        new(data) { OnPanelHideCallBack = onPanelHideCallBack };
}

/// <summary>Hands a panel one value and takes a result back.</summary>
public sealed class TkCommonUIData<T, TResult> : TkCommonUIData<T>
{
    private TkCommonUIData(T data) : base(data)
    {
    }

    public new PanelHideCallBack<TResult>? OnPanelHideCallBack { get; private init; }

    public static TkCommonUIData<T, TResult> Create(T data, PanelHideCallBack<TResult>? panelHideCallBack = null) =>
        new(data) { OnPanelHideCallBack = panelHideCallBack };
}
