namespace Tarlons.Lab;

/// <summary>What a bot says when it is offered a review.</summary>
public enum Answer
{
    No,
    Yes,
    Silence,
}

/// <summary>What one device showed of an appeal. It is filled in frame by frame.</summary>
public sealed record SeenReview
{
    /// <summary>The decision on the field, once there has been an appeal for leg before.</summary>
    public bool? GivenOut { get; set; }
    public bool Offered { get; set; }

    /// <summary>The last row of the tracking's panel.</summary>
    public string Finding { get; set; } = "";

    /// <summary>Metres from the tracked ball, stopped at the stumps, to the place that was judged.</summary>
    public float? DrawnOffBy { get; set; }

    /// <summary>The big screen's verdict: true for out.</summary>
    public bool? Board { get; set; }
}
