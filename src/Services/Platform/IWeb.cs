namespace Skirmish.Services;

public interface IWeb
{
    void Get(string address, Action<WebReply> answer);

    /// <summary>Blocks until the reply is there.</summary>
    WebReply GetNow(string address);
}

/// <summary>The bytes at an address, or null and the reason.</summary>
public sealed record WebReply(byte[]? Bytes, string Error = "");
