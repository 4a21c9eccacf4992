namespace Vimo.Game.Services;

/// <summary>A step of the review flow that finishes later: done, its error, and its result once done.</summary>
public sealed class ReviewOperation<T>
{
    public bool isDone { get; private set; }

    public ReviewErrorCode error { get; private set; }

    public T? result { get; private set; }

    public void Finish(T? value, ReviewErrorCode errorCode)
    {
        result = value;
        error = errorCode;
        isDone = true;
    }

    public static ReviewOperation<T> Done(T? value, ReviewErrorCode errorCode)
    {
        var op = new ReviewOperation<T>();
        op.Finish(value, errorCode);
        return op;
    }
}
