namespace Game.web;

/// <summary>The answer to a post: true with the response body, or false with the request's error text.</summary>
public delegate void WebRequestCallback(bool isNotError, string responseStr);
