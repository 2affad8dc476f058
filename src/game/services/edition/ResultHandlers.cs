namespace Qorra;

public interface IPayResult
{
    void OnPayResult(bool success, string productId, string orderId);
}

public interface IGiftResult
{
    void OnGiftResult(bool success, int count, string productName);
}

/// <summary>Created by name. The game sells nothing through the channel, so a payment is only logged.</summary>
public sealed class QorraSdkPayResult : IPayResult
{
    public void OnPayResult(bool success, string productId, string orderId)
    {
        if (success)
            Log.Info("支付成功：" + productId);
    }
}

/// <summary>Created by name. The game has no gift codes, so a result is ignored.</summary>
public sealed class QorraSdkGiftResult : IGiftResult
{
    public void OnGiftResult(bool success, int count, string productName) { }
}
