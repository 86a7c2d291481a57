/*
 * Serves a ten-digit member number as a PNG QR code: the route checks the number, sets a fixed
 * prefix before it, and Png draws that text in memory.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using QRCoder;

namespace Morvelan.Server.Web;

/// <summary>The player's QR code picture, holding the member number that the member-ID dialog shows beside it.</summary>
static class QrCodes
{
    const int PixelsPerModule = 8;

    public static void Map(WebApplication app) =>
        app.MapGet("/qr/{memberNo}.png", async (HttpContext http, string memberNo) =>
        {
            // Ten ASCII digits are required because the number goes straight into the code's text;
            // "12345" or full-width digits get an empty 404.
            if (memberNo.Length != 10 || !memberNo.All(char.IsAsciiDigit))
            {
                http.Response.StatusCode = StatusCodes.Status404NotFound;
                return;
            }
            var png = Png("morvelan:member:" + memberNo);
            http.Response.ContentType = "image/png";
            http.Response.ContentLength = png.Length;
            await http.Response.Body.WriteAsync(png);
        });

    public static byte[] Png(string text)
    {
        using var generator = new QRCodeGenerator();
        using var data = generator.CreateQrCode(text, QRCodeGenerator.ECCLevel.M);
        return new PngByteQRCode(data).GetGraphic(PixelsPerModule);
    }
}
