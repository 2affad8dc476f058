namespace Qorra;

/// <summary>The link to the running activity. A disabled one holds nothing and calls nothing.</summary>
public abstract class AndroidSdk
{
    private readonly IActivityBridge? activity;

    protected AndroidSdk(bool isEnable)
    {
        if (!isEnable)
            return;
        activity = Run.Current.Get<IActivityBridge>();
        Log.Info($"[Qorra] {GetType().Name} created");
    }

    public void Call(string methodName, string param) => activity?.Call(methodName, param);
}
