namespace Tarlons.Game;

/// <summary>The balances that the server sends back from an action that spent or granted something.</summary>
public static class CurrencyReply
{
    /// <summary>Takes the balances of a reply that succeeded.</summary>
    public static void Apply(HVWebResponse reply, bool withBoosts = false)
    {
        if (reply.Ok)
            Apply(reply.Body, withBoosts);
    }

    /// <summary>Takes the balances from an action's object, whatever its status: all of them, or none if one is damaged.</summary>
    public static void Apply(Json action, bool withBoosts = false)
    {
        var wallet = action["UpdatedCurrency"];
        if (!wallet.HasIntegers("coins", "tokens"))
            return;
        if (withBoosts)
        {
            if (!wallet.HasIntegers("battingBoost", "bowlingBoost", "fieldingBoost"))
                return;
            CONTROLLER.battingBoostCount = wallet["battingBoost"].Int;
            CONTROLLER.bowlingBoostCount = wallet["bowlingBoost"].Int;
            CONTROLLER.fieldingBoostCount = wallet["fieldingBoost"].Int;
        }
        (CONTROLLER.Coins, CONTROLLER.Tokens) = (wallet["coins"].Int, wallet["tokens"].Int);
    }
}
