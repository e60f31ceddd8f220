// Chapter 1: the same stormy night, told by Luc to his oldest friend across the flooded river; a photo, a key and a shawl.
title: Chapitre 1
title.en: Chapter 1
player: Player
actors: Luc, Orlanne, Vuvu, Player_, Think, Off
var: NamePlayerLuc = ""
var: PhotoLuc = false
var: SceneToit = false
var: LucConfiance = 0
var: OrlanneConfiance = 0
var: CleGardee = false
var: ChaleVu = false
var: VuvuSait = false
emphasis: 1 #3E6FB0 bold
emphasis: 2 #8E5A9E italic

@Conv Luc
Luc: Tu dors ?
  en: Are you asleep?
Luc: Pardon. Il est minuit passé. Je sais.
  en: Sorry. It's past midnight. I know.
> Non, l'orage m'empêche de dormir. Qu'est-ce qui se passe ?
  en: No, the storm is keeping me up. What's going on?
  Luc: Ici aussi, l'orage. Et le reste.
    en: The storm here too. And the rest.
> Luc ? Tu ne m'écris jamais après dix heures. Qu'est-ce qui ne va pas ?
  en: Luc? You never text me after ten. What's wrong?
  do: LucConfiance += 1
  Luc: Tu me connais trop bien. C'est pour ça que c'est à toi que j'écris.
    en: You know me too well. That's why I'm writing to you.
Luc: Monsieur Tallec est mort.
  en: Mr Tallec is dead.
Luc: En bas de l'escalier du grenier. Pendant la coupure de courant. Léa l'a trouvé il y a un quart d'heure.
  en: At the bottom of the attic stairs. During the power cut. Léa found him a quarter of an hour ago.
> Quoi ?! Il est tombé ?
  en: What?! Did he fall?
  Luc: C'est ce que tout le monde dit. Sauf Vuvu. Vuvu ne dit jamais ce que tout le monde dit.
    en: That's what everyone says. Except Vuvu. Vuvu never says what everyone says.
> Luc, ce n'est pas drôle.
  en: Luc, that's not funny.
  Luc: Je ne fais jamais de blagues. Tu te souviens ? C'est toi qui faisais les blagues, quand tu habitais ici.
    en: I never make jokes. Remember? You were the one making jokes, when you lived here.
Think: Mirelune. J'y ai vécu deux ans. Je connais chaque marche de cet escalier. La septième grince, la douzième bouge.
  en: Mirelune. I lived there for two years. I know every step of that staircase. The seventh creaks, the twelfth wobbles.
Off: De ta fenêtre, en ville, on voit la colline. D'habitude, les fenêtres du manoir brillent là-haut comme un bateau au mouillage. Ce soir, rien. Le noir complet.
  en: From your window in town you can see the hill. Usually the mansion's windows shine up there like a ship at anchor. Tonight, nothing. Complete darkness.
Luc: Le pont est sous l'eau. Personne ne peut monter, personne ne peut descendre. Les secours attendent l'aube.
  en: The bridge is under water. Nobody can go up, nobody can come down. The emergency services are waiting for dawn.
Luc: Et Samir a disparu. Sa guitare est dans sa chambre, son manteau aussi. Lui, non. Personne ne l'a vu depuis le dessert.
  en: And Samir has disappeared. His guitar is in his room, his coat too. Not him. Nobody has seen him since dessert.
> Samir ? Il ne sort jamais sans sa guitare.
  en: Samir? He never goes out without his guitar.
  Luc: C'est ce que j'ai dit à Vuvu. Elle l'a noté. Elle a souligné deux fois.
    en: That's what I told Vuvu. She wrote it down. She underlined it twice.
> Tu crois qu'il lui est arrivé quelque chose, à lui aussi ?
  en: Do you think something happened to him too?
  do: LucConfiance += 1
  Luc: Je ne sais pas. J'essaie de ne pas y penser. Ça marche très mal.
    en: I don't know. I'm trying not to think about it. It's working very badly.
Think: Samir qui jouait de la guitare sur le perron les soirs d'été. Samir qui m'a aidée à porter mes cartons le jour où je suis partie.
  en: Samir playing guitar on the front steps on summer evenings. Samir who helped me carry my boxes the day I left.
Player_: Je vais lui écrire. Il me répondra peut-être, à moi.
  en: I'll text him. Maybe he'll answer me.
Off: Le message part. Un seul petit trait gris. Distribué. Pas lu.
  en: The message goes. A single little grey tick. Delivered. Not read.
Luc: Il faut que je te dise quelque chose. À toi. Je ne l'ai dit à personne.
  en: I need to tell you something. You. I haven't told anyone.
Luc: À onze heures quarante-quatre, je suis sorti de ma chambre pour photographier l'orage par la lucarne du palier. Tu sais, celle qui donne sur les chênes.
  en: At eleven forty-four I left my room to photograph the storm through the landing skylight. You know, the one that looks onto the oaks.
Luc: Quelqu'un montait l'escalier du grenier. Avec une bougie. Un long châle sur la tête. Je n'ai pas vu le visage.
  en: Someone was going up the attic stairs. With a candle. A long shawl over the head. I didn't see the face.
Luc: J'ai appuyé sur le déclencheur sans réfléchir. J'ai la photo. Floue, mais je l'ai.
  en: I pressed the shutter without thinking. I have the photo. Blurry, but I have it.
Luc: Je te l'envoie ? Une fois que tu l'as, tu es dans cette histoire avec moi.
  en: Shall I send it to you? Once you have it, you're in this story with me.
> OBJ=¤OBJ=PhotoLuc¤Envoie-la. Je suis déjà dedans avec toi.
  en: OBJ=¤OBJ=PhotoLuc¤Send it. I'm already in it with you.
  do: PhotoLuc = true; LucConfiance += 1
  -> photo
> Non, garde-la. Je te crois.
  en: No, keep it. I believe you.
  -> cle

== photo
Luc: I=Pictures/photo_escalier
Player_: On voit la rampe, la bougie, et une silhouette drapée. Le châle a des franges. Et un motif... des feuilles ?
  en: You can see the banister, the candle, and a draped figure. The shawl has a fringe. And a pattern... leaves?
Luc: Des feuilles de chêne. Brodées. Je n'ai vu ce motif qu'une fois dans ma vie.
  en: Oak leaves. Embroidered. I've only seen that pattern once in my life.
Luc: Rgood=Luc se souviendra que tu as accepté d'entrer dans l'histoire.
  en: Rgood=Luc will remember that you agreed to step into the story.
@EndPaidContent
-> cle

== cle
Luc: Et il y a pire.
  en: And there's worse.
Luc: Quand je suis revenu dans ma chambre, à onze heures cinquante, il y avait une clé par terre. Glissée sous ma porte.
  en: When I got back to my room, at ten to twelve, there was a key on the floor. Slipped under my door.
Luc: La clé du grenier. Celle que Monsieur Tallec portait à sa chaîne de montre. Tout le temps.
  en: The attic key. The one Mr Tallec wore on his watch chain. All the time.
Think: Quelqu'un veut que Luc ait l'air coupable. Ou quelqu'un veut que Luc sache quelque chose.
  en: Someone wants Luc to look guilty. Or someone wants Luc to know something.
> Donne-la à Vuvu tout de suite. Si tu la caches, c'est toi qu'on soupçonnera.
  en: Give it to Vuvu right away. If you hide it, you're the one they'll suspect.
  do: CleGardee = true
  Luc: Tu as raison. Tu as toujours raison à minuit.
    en: You're right. You're always right at midnight.
  Luc: Mais si je la lui donne, elle va me demander d'où elle vient. Et je vais devoir parler de la photo. Et de cet après-midi.
    en: But if I give it to her, she'll ask me where it came from. And I'll have to talk about the photo. And about this afternoon.
  Luc: Laisse-moi jusqu'au matin. Juste jusqu'au matin.
    en: Give me until morning. Just until morning.
> Cache-la pour l'instant. On réfléchit d'abord.
  en: Hide it for now. We think first.
  do: CleGardee = true; LucConfiance += 1
  Luc: Elle est dans ma chaussure de randonnée, sous le lit. Personne ne touche à mes chaussures de randonnée. Elles sentent la forêt.
    en: It's in my hiking boot, under the bed. Nobody touches my hiking boots. They smell of the forest.
Luc: Et il y a cet après-midi, aussi. Ce que j'ai dit à Tallec.
  en: And there's this afternoon, too. What I said to Tallec.
Player_: Qu'est-ce que tu lui as dit ?
  en: What did you say to him?
Luc: Plus tard. Vuvu rassemble tout le monde au salon. Je dois y aller, sinon elle va noter que je suis en retard. Elle note tout.
  en: Later. Vuvu is gathering everyone in the living room. I have to go, or she'll write down that I'm late. She writes everything down.
@Checkpoint
@Delay 2
@Conv Orlanne
Orlanne: Bonsoir, mon petit. Pardonnez l'heure. Je sais que vous êtes réveillée, vous l'avez toujours été, les nuits d'orage.
  en: Good evening, my dear. Forgive the hour. I know you're awake, you always were, on stormy nights.
Orlanne: Vous avez appris pour Monsieur ? Luc vous a écrit, je suppose. Ce garçon n'écrit qu'à vous.
  en: You've heard about Monsieur? Luc wrote to you, I suppose. That boy writes to no one but you.
> Oui, Orlanne. Je suis tellement désolée. Comment allez-vous ?
  en: Yes, Orlanne. I'm so sorry. How are you?
  do: OrlanneConfiance += 2
  Orlanne: Trente ans que je fais la cuisine dans cette maison. Trente ans qu'il me dit que mon pain est trop salé. Et ce soir il n'a rien dit.
    en: Thirty years I've cooked in this house. Thirty years he's told me my bread is too salty. And tonight he said nothing.
  Orlanne: Je vais bien, mon petit. Je vais bien comme une vieille casserole : cabossée, mais sur le feu.
    en: I'm fine, my dear. Fine like an old saucepan: dented, but still on the stove.
> Luc m'a écrit, oui. Il est secoué.
  en: Luc wrote to me, yes. He's shaken.
  Orlanne: Il est pâle comme un linge. Il tremble en tenant sa tasse. Je lui ai fait une tisane, il ne l'a pas bue.
    en: He's white as a sheet. His hands shake on his cup. I made him herbal tea, he didn't drink it.
Orlanne: Je dois vous dire une chose, parce qu'à vous, je peux la dire.
  en: I must tell you something, because I can tell you.
Orlanne: Au dîner, Monsieur m'a dit qu'il avait changé son testament. « Ce soir même, Orlanne. » Il souriait. Il ne souriait jamais.
  en: At dinner, Monsieur told me he had changed his will. "This very evening, Orlanne." He was smiling. He never smiled.
> Qui était dans le nouveau testament ?
  en: Who was in the new will?
  Orlanne: Il ne l'a pas dit. Il a seulement dit que le papier était « là où dorment les vieilles choses ».
    en: He didn't say. He only said the paper was "where old things sleep".
  Think: Là où dorment les vieilles choses. Le grenier.
    en: Where old things sleep. The attic.
> Où étiez-vous à onze heures quarante-cinq, Orlanne ?
  en: Where were you at eleven forty-five, Orlanne?
  do: OrlanneConfiance -= 1
  Orlanne: Vous parlez comme la petite Vuvu, maintenant ?
    en: Now you're talking like little Vuvu?
  Orlanne: En cuisine. Je pétrissais le pain au romarin pour demain. Seule. Personne ne pétrit avec moi, vous le savez bien.
    en: In the kitchen. Kneading the rosemary bread for tomorrow. Alone. Nobody kneads with me, you know that.
Orlanne: Vous vous souvenez de votre dernier anniversaire ici ? Le gâteau aux poires, et Monsieur qui a dit qu'il était « acceptable ».
  en: Do you remember your last birthday here? The pear cake, and Monsieur saying it was "acceptable".
> Je m'en souviens. C'était le plus beau compliment qu'il ait jamais fait.
  en: I remember. It was the nicest compliment he ever paid.
  do: OrlanneConfiance += 1
  Orlanne: Oui. Il n'avait pas le cœur dur, vous savez. Il l'avait seulement fermé à clé. Comme le grenier.
    en: Yes. He didn't have a hard heart, you know. He just kept it locked. Like the attic.
> Orlanne, vous devriez vous reposer.
  en: Orlanne, you should rest.
  Orlanne: Me reposer ? Demain il faudra nourrir la police, les voisins et la petite Vuvu, qui mange pour trois quand elle enquête.
    en: Rest? Tomorrow I'll have to feed the police, the neighbours and little Vuvu, who eats for three when she's investigating.
Orlanne: Et autre chose, qui va vous sembler bête. Mon châle a disparu.
  en: And something else, which will seem silly to you. My shawl has disappeared.
Orlanne: Le vert, avec les feuilles de chêne brodées. Je l'avais laissé sur le banc du jardin cet après-midi. Ce soir, plus rien.
  en: The green one, with the embroidered oak leaves. I left it on the garden bench this afternoon. Tonight, nothing.
  do: ChaleVu = true
Think: Des feuilles de chêne. Comme sur la photo de Luc.
  en: Oak leaves. Like in Luc's photo.
  if: PhotoLuc
Orlanne: Bonne nuit, mon petit. Fermez bien votre fenêtre. Il y a des nuits où le vent entre partout.
  en: Good night, my dear. Shut your window tight. There are nights when the wind gets in everywhere.
  if: OrlanneConfiance >= 2
Orlanne: Bonne nuit. Ne posez pas trop de questions. Les questions, ça réveille les vieilles choses.
  en: Good night. Don't ask too many questions. Questions wake up old things.
  if: OrlanneConfiance < 2
@Checkpoint
@Delay 2
@Conv Luc
Luc: Je suis sorti du salon. Vuvu interroge Léa. Léa pleure. Tout le monde regarde tout le monde.
  en: I've left the living room. Vuvu is questioning Léa. Léa is crying. Everyone is looking at everyone.
> Luc, le châle d'Orlanne a disparu cet après-midi. Vert, avec des feuilles de chêne.
  en: Luc, Orlanne's shawl went missing this afternoon. Green, with oak leaves.
  do: LucConfiance += 1
  Luc: Alors ce n'était peut-être pas Orlanne, sur l'escalier. C'était quelqu'un qui voulait qu'on croie que c'était elle.
    en: Then maybe it wasn't Orlanne on the stairs. It was someone who wanted us to think it was her.
  Luc: Ou c'était elle, et elle a dit qu'il avait disparu. Je déteste penser comme ça.
    en: Or it was her, and she said it had disappeared. I hate thinking like this.
> Tu m'as promis de me dire ce qui s'est passé cet après-midi.
  en: You promised to tell me what happened this afternoon.
  Luc: Je sais. Je tiens mes promesses. Lentement, mais je les tiens.
    en: I know. I keep my promises. Slowly, but I keep them.
Luc: J'étouffe dans cette maison. Je monte sur le toit, par la fenêtre du palier. Il y a du réseau là-haut, et de l'air.
  en: I'm suffocating in this house. I'm going up on the roof, through the landing window. There's signal up there, and air.
> Non, Luc, reste à l'intérieur. Le toit est glissant, et il y a assez d'un mort.
  en: No, Luc, stay inside. The roof is slippery, and one death is enough.
  Luc: D'accord. Je reste sur le palier. Je regarde la pluie. C'est presque pareil.
    en: All right. I'll stay on the landing. I'll watch the rain. It's almost the same.
  -> matin
> SCE=¤SCE=SceneToit¤Monte. Je reste avec toi au téléphone.
  en: SCE=¤SCE=SceneToit¤Go up. I'll stay with you on the phone.
  do: SceneToit = true; LucConfiance += 2
  -> toit

== toit
Off: Le toit de Mirelune est plat entre les deux cheminées. Luc s'y assoit, dos à la pierre, la capuche trempée. En bas, le jardin noir, et plus loin la rivière qui gronde.
  en: Mirelune's roof is flat between the two chimneys. Luc sits there, his back against the stone, his hood soaked. Below, the black garden, and further off the roaring river.
Luc: Cet après-midi, je suis allé voir Tallec dans son bureau. Il voulait vendre Mirelune. À un promoteur. Tout le monde dehors au printemps.
  en: This afternoon I went to see Tallec in his study. He wanted to sell Mirelune. To a developer. Everyone out by spring.
Luc: J'ai crié. Moi, qui ne crie jamais. J'ai dit : « Vous ne ferez pas ça. » Et la porte était ouverte. N'importe qui a pu entendre.
  en: I shouted. Me, who never shouts. I said: "You won't do that." And the door was open. Anyone could have heard.
Think: Voilà ce qu'il n'a dit à personne. Une dispute, une clé sous sa porte, une photo. Tout ce qu'il faut pour un coupable parfait.
  en: So that's what he hasn't told anyone. An argument, a key under his door, a photo. Everything you need for a perfect culprit.
Luc: Attends. Il y a une lumière dans le jardin. Une lanterne. Elle descend vers la passerelle.
  en: Wait. There's a light in the garden. A lantern. It's going down towards the footbridge.
Luc: La vieille passerelle, au fond du jardin. Celle qu'on n'a plus le droit de prendre depuis l'an dernier.
  en: The old footbridge, at the bottom of the garden. The one we haven't been allowed to use since last year.
Luc: Elle s'est éteinte. Il n'y a plus rien.
  en: It's gone out. There's nothing now.
Luc: Rgood=Luc se souviendra que tu es restée avec lui sur le toit.
  en: Rgood=Luc will remember that you stayed with him on the roof.
@EndPaidContent
-> matin

== matin
@Checkpoint
@Delay 2
@Conv Vuvu
Vuvu: Salut l'ancienne ! Désolée de te réveiller.
  en: Hi, old-timer! Sorry to wake you.
Vuvu: Enfin non, pas désolée : tu ne dormais pas, Luc m'a dit qu'il voyait ta fenêtre allumée depuis le toit.
  en: Well, not sorry: you weren't asleep, Luc told me he could see your window lit up from the roof.
  if: SceneToit
Vuvu: Enfin non, pas désolée : personne ne dort cette nuit.
  en: Well, not sorry: nobody's sleeping tonight.
  if: not SceneToit
Vuvu: Tu connais Luc mieux que personne. Il te parle. À moi, il répond par monosyllabes. « Non. » « Rien. » « Dormais. »
  en: You know Luc better than anyone. He talks to you. He answers me in monosyllables. "No." "Nothing." "Sleeping."
> Il est choqué, Vuvu. Laisse-le respirer.
  en: He's in shock, Vuvu. Let him breathe.
  Vuvu: Je le laisse respirer. Je note juste la fréquence.
    en: I'm letting him breathe. I'm just noting the rate.
> Il a vu quelqu'un dans l'escalier. Quelqu'un avec un châle.
  en: He saw someone on the stairs. Someone with a shawl.
  do: VuvuSait = true; LucConfiance -= 1
  Vuvu: Un châle ! Vert ? Orlanne me l'a dit, qu'il avait disparu. Merci. Tu viens de me faire gagner deux heures.
    en: A shawl! Green? Orlanne told me it had gone missing. Thanks. You've just saved me two hours.
  Vuvu: Rbad=Luc saura que tu as parlé à Vuvu.
    en: Rbad=Luc will know that you talked to Vuvu.
Vuvu: Autre chose. Tu vois la colline, de chez toi ? Poste ce que tu vois sur Vazaduriz. Tout de suite.
  en: Something else. Can you see the hill from your place? Post what you see on Vazaduriz. Right now.
Vuvu: Si quelqu'un bouge dehors avec une lumière, de chez toi on le verra mieux que d'ici. Et tout le manoir te suit, ça fera parler les gens.
  en: If someone is moving around outside with a light, we'll see it better from your side than from here. And the whole mansion follows you, it'll get people talking.
@OpenVazaduriz
> I,colline=Vazaduriz/mirelune_colline
> I,pont=Vazaduriz/pont_inonde
> I,ville=Vazaduriz/fenetre_ville
== legende
> T=Mirelune dans le noir, vue d'en bas. Je pense à vous tous.
  en: T=Mirelune in the dark, seen from below. I'm thinking of you all.
  do: LucConfiance += 1
> T=Le pont est coupé. La rivière n'a jamais été aussi haute.
  en: T=The bridge is cut off. The river has never been this high.
> T=Nuit d'orage. Quelqu'un d'autre ne dort pas ?
  en: T=Stormy night. Anyone else not sleeping?
@Follower 12,25
@Like colline=18,32
@Comment colline=luc.n,Merci. On te voit aussi, d'ici. Ta fenêtre est la seule allumée.
  en: colline=luc.n,Thanks. We can see you too, from here. Your window is the only one lit.
@Comment colline=vuvu.enquete,Zoome sur le bas du jardin. Juste à gauche ¤S=surprised¤
  en: colline=vuvu.enquete,Zoom in on the bottom of the garden. Just to the left ¤S=surprised¤
@Like pont=15,30
@Comment pont=luc.n,Ne t'approche pas de l'eau. S'il te plaît.
  en: pont=luc.n,Don't go near the water. Please.
@Comment pont=vuvu.enquete,Et la vieille passerelle, elle tient encore ? Zoome à gauche ¤S=surprised¤
  en: pont=vuvu.enquete,And the old footbridge, is it still standing? Zoom in to the left ¤S=surprised¤
@Like ville=10,21
@Comment ville=luc.n,Je reconnais ton rideau jaune. Ça fait du bien.
  en: ville=luc.n,I recognise your yellow curtain. That feels good.
@Comment ville=vuvu.enquete,Belle vue. Maintenant zoome sur la colline, en bas à gauche ¤S=surprised¤
  en: ville=vuvu.enquete,Nice view. Now zoom in on the hill, bottom left ¤S=surprised¤
@CloseVazaduriz
Player_: J'ai zoomé. En bas du jardin, près de la passerelle, il y a un petit point de lumière.
  en: I zoomed in. At the bottom of the garden, near the footbridge, there's a small point of light.
Vuvu: Quelqu'un est dehors. Par cette tempête. Sur la passerelle interdite.
  en: Someone is outside. In this storm. On the forbidden footbridge.
Vuvu: Luc m'avait dit qu'il avait vu une lumière depuis le toit. Tu confirmes. Vous êtes une bonne équipe, tous les deux.
  en: Luc told me he'd seen a light from the roof. You've confirmed it. You two make a good team.
  if: SceneToit
> Luc n'a rien fait, Vuvu. Je le connais.
  en: Luc didn't do anything, Vuvu. I know him.
  do: LucConfiance += 1
  Vuvu: Je ne dis pas qu'il a fait quelque chose. Je dis qu'il sait quelque chose. C'est une autre catégorie.
    en: I'm not saying he did something. I'm saying he knows something. It's a different category.
> Je ne sais plus quoi penser.
  en: I don't know what to think any more.
  Vuvu: C'est le bon état d'esprit. Ceux qui savent quoi penser à une heure du matin se trompent toujours.
    en: That's the right state of mind. People who know what to think at one in the morning are always wrong.
Vuvu: Dors si tu peux, l'ancienne. Demain, quand le pont rouvrira, j'aurai besoin de quelqu'un qui connaît Mirelune de l'extérieur.
  en: Sleep if you can, old-timer. Tomorrow, when the bridge reopens, I'll need someone who knows Mirelune from the outside.
Vuvu: ¤S=moon¤
@Checkpoint
@Delay 2
@Conv Orlanne
Orlanne: Mon petit, vous dormez ? Non, bien sûr. Personne ne dort.
  en: My dear, are you asleep? No, of course not. Nobody's sleeping.
Orlanne: La petite Vuvu a retrouvé mon châle. Dans le jardin, accroché à la rambarde de la vieille passerelle. Trempé comme une soupe.
  en: Little Vuvu found my shawl. In the garden, caught on the railing of the old footbridge. Soaked like soup.
Orlanne: Je ne suis pas allée dans le jardin ce soir. Je vous le jure sur le pain de demain.
  en: I didn't go into the garden tonight. I swear it on tomorrow's bread.
> Je vous crois, Orlanne.
  en: I believe you, Orlanne.
  do: OrlanneConfiance += 1
  Orlanne: Merci. Vous avez toujours été la plus gentille de la maison. Ne le dites pas aux autres.
    en: Thank you. You were always the kindest one in the house. Don't tell the others.
> Quelqu'un d'autre savait où vous aviez laissé le châle ?
  en: Did anyone else know where you'd left the shawl?
  Orlanne: Tout le monde passe par ce banc. Mais cet après-midi...
    en: Everyone walks past that bench. But this afternoon...
Orlanne: Samir m'a aidée à rentrer le bois, vers six heures. Il était gentil, comme toujours. Mais il m'a posé une drôle de question.
  en: Samir helped me bring in the firewood, around six. He was kind, as always. But he asked me a strange question.
Orlanne: Il m'a demandé si le grenier fermait toujours à clé. Et si Monsieur gardait toujours la clé sur lui.
  en: He asked me whether the attic was still kept locked. And whether Monsieur still kept the key on him.
Think: Samir. La passerelle. Le châle. La clé. Tout revient vers lui, et c'est justement pour ça que je n'y crois pas.
  en: Samir. The footbridge. The shawl. The key. Everything leads back to him, and that's exactly why I don't believe it.
Orlanne: Je vais faire du café pour tout le monde. Quand on ne sait plus quoi faire, on fait du café. C'est ma seule philosophie.
  en: I'm going to make coffee for everyone. When you don't know what to do, you make coffee. It's my only philosophy.
@Checkpoint
@Delay 2
@Conv Luc
Luc: Vuvu frappe à toutes les portes. Elle veut fouiller les chambres. Elle dit que c'est « pour la forme ».
  en: Vuvu is knocking on every door. She wants to search the rooms. She says it's "just a formality".
Luc: Elle sait pour le châle. Elle me regarde autrement. Tu lui as dit ?
  en: She knows about the shawl. She looks at me differently. Did you tell her?
  if: VuvuSait
Luc: La clé est toujours dans ma chaussure.
  en: The key is still in my boot.
  if: CleGardee
> Donne-la-lui maintenant, Luc. C'est mieux venant de toi que trouvée par elle.
  en: Give it to her now, Luc. Better coming from you than found by her.
  do: CleGardee = false
  Luc: ...
  Luc: D'accord. Je descends. Je vais tout lui dire. La clé, la photo, la dispute.
    en: All right. I'm going down. I'll tell her everything. The key, the photo, the argument.
  Luc: Si elle me regarde comme un coupable, je penserai à toi. Ça m'aidera à rester droit.
    en: If she looks at me like a culprit, I'll think of you. It'll help me stand up straight.
> N'ouvre pas tout de suite. Attends le matin, comme tu voulais.
  en: Don't open the door yet. Wait until morning, like you wanted.
  Luc: Le matin. Encore cinq heures. Je vais compter les gouttes sur la lucarne.
    en: Morning. Five more hours. I'll count the drops on the skylight.
  Luc: Rbad=Luc se souviendra que tu l'as laissé garder la clé.
    en: Rbad=Luc will remember that you let him keep the key.
Luc: Attends. Mon téléphone vibre.
  en: Wait. My phone's buzzing.
Luc: Un message de Samir. Il dit juste : « ne dis rien pour la passerelle. »
  en: A message from Samir. It just says: "say nothing about the footbridge."
Think: La passerelle. La lumière qui s'est éteinte. Samir était dehors, dans la tempête.
  en: The footbridge. The light that went out. Samir was outside, in the storm.
Player_: Samir a lu mon message. Deux traits bleus, maintenant. Mais pas de réponse.
  en: Samir has read my message. Two blue ticks now. But no reply.
Luc: Tout le monde ment cette nuit. Ou tout le monde protège quelqu'un. Je ne sais plus faire la différence.
  en: Everyone is lying tonight. Or everyone is protecting someone. I can't tell the difference any more.
Luc: Merci d'être là, [var=NamePlayerLuc]. Même de l'autre côté de la rivière.
  en: Thank you for being there, [var=NamePlayerLuc]. Even from the other side of the river.
Luc: Surtout de l'autre côté de la rivière. Toi, au moins, je sais que ce n'est pas toi.
  en: Especially from the other side of the river. You, at least, I know it wasn't you.
Think: Une silhouette dans un châle volé. Une clé sous une porte. Une lumière sur une passerelle interdite.
  en: A figure in a stolen shawl. A key under a door. A light on a forbidden footbridge.
Think: Et mon meilleur ami, seul dans une maison où quelqu'un a menti à tout le monde.
  en: And my best friend, alone in a house where someone has lied to everyone.
@Checkpoint
@End
