// Chapter 1: first week at the University of the Five Hills, a roommate, a tutor, and a number that signs "5".
title: Chapitre 1
title.en: Chapter 1
player: Player
actors: Maël, Iris, Cinq, Player_, Think, Off
var: NamePlayerQuintara = ""
var: SweatQuintara = false
var: SceneTour = false
var: Audace = 0
var: MaelConfiance = 0
var: IrisAmie = false
var: Fete = false
var: CinqRepondu = false
emphasis: 1 #D9822B bold
emphasis: 2 #5B4BA8 italic

@Conv Maël
Maël: Coucou la coloc ! Tu arrives quand ? J'ai gardé le lit près de la fenêtre pour toi. Enfin, j'ai mis mes plantes dessus, mais elles vont bouger.
  en: Hey roomie! When are you getting here? I saved the bed by the window for you. Well, I put my plants on it, but they'll move.
Maël: Elles s'appellent Hugo, Pétale et Madame Feuille. Madame Feuille mord un peu.
  en: They're called Hugo, Petal and Madame Leaf. Madame Leaf bites a little.
> Je suis dans le tram. Une plante qui mord, vraiment ?
  en: I'm on the tram. A plant that bites, really?
  do: MaelConfiance += 1
  Maël: Elle pique, elle mord, c'est pareil. C'est une question de caractère.
    en: She prickles, she bites, same thing. It's a matter of personality.
> Dis à Madame Feuille que j'arrive avec trois valises et zéro patience.
  en: Tell Madame Leaf I'm coming with three suitcases and zero patience.
  do: Audace += 1
  Maël: Je lui transmets. Elle dit qu'elle respecte ça.
    en: I'll pass it on. She says she respects that.
Off: Le tram grimpe la troisième colline. Quintara s'étale en dessous : cinq collines, cinq quartiers, et tout en haut, la vieille tour de l'université.
  en: The tram climbs the third hill. Quintara spreads out below: five hills, five districts, and at the very top, the university's old tower.
Think: Personne ici ne sait qui je suis. C'est effrayant. C'est aussi un peu merveilleux.
  en: Nobody here knows who I am. It's frightening. It's also a little wonderful.
Maël: Question importante. J'ai deux sweats de la fac, j'en ai acheté un de trop parce que la vendeuse était gentille.
  en: Important question. I've got two university hoodies, I bought one too many because the shop girl was nice.
Maël: Orange, avec les cinq collines brodées dans le dos. Tu le veux ? Tout le monde saura que tu es nouvelle, mais tout le monde le saura de toute façon.
  en: Orange, with the five hills stitched on the back. Want it? Everyone will know you're new, but everyone will know anyway.
> OBJ=¤OBJ=SweatQuintara¤Je le veux ! Orange, c'est ma couleur.
  en: OBJ=¤OBJ=SweatQuintara¤I want it! Orange is my colour.
  do: SweatQuintara = true; MaelConfiance += 1
  -> sweat
> Garde-le pour la vendeuse gentille. C'est ta chance.
  en: Keep it for the nice shop girl. It's your chance.
  -> arrivee

== sweat
Maël: Vendu ! Il t'attend plié sur ton oreiller, avec une plante dessus. Pardon, c'est Hugo. Il aime l'orange.
  en: Sold! It's waiting folded on your pillow, with a plant on it. Sorry, that's Hugo. He likes orange.
Maël: Rgood=Maël se souviendra que vous êtes assortis.
  en: Rgood=Maël will remember that you match.
@EndPaidContent
-> arrivee

== arrivee
Off: Résidence Les Tilleuls, chambre 5-12. Un néon qui clignote, deux lits, trois plantes, et un garçon aux cheveux verts qui agite les bras.
  en: Les Tilleuls residence, room 5-12. A flickering neon, two beds, three plants, and a boy with green hair waving his arms.
Player_: I=Pictures/chambre_tilleuls
Think: Je crois que je vais l'aimer. Je crois aussi que je ne dormirai jamais.
  en: I think I'm going to like him. I also think I'll never sleep.
@Checkpoint
@Delay 2
@Conv Iris
Iris: Bonjour. Je suis Iris Vendel, troisième année d'histoire. L'administration m'a désignée comme ta tutrice.
  en: Hello. I'm Iris Vendel, third-year history. The administration has assigned me as your tutor.
Iris: Je vais être franche : je ne l'ai pas demandé, mais je fais toujours bien ce que je fais.
  en: I'll be frank: I didn't ask for this, but I always do what I do well.
> Enchantée, Iris. Je promets de ne pas te le faire regretter.
  en: Nice to meet you, Iris. I promise not to make you regret it.
  do: IrisAmie = true
  Iris: On verra. Les promesses de première semaine ont une durée de vie d'environ quatre jours.
    en: We'll see. First-week promises have a lifespan of about four days.
> Tu es toujours aussi chaleureuse ?
  en: Are you always this warm?
  do: Audace += 1
  Iris: Non. D'habitude je suis plus froide. Tu as de la chance, c'est la rentrée.
    en: No. Usually I'm colder. You're lucky, it's the first week.
Iris: Voici les règles de survie à Quintara. Je te les envoie une seule fois, alors fais une capture.
  en: Here are the rules for surviving Quintara. I'm sending them once, so take a screenshot.
Iris: Un. Ne prends jamais l'ascenseur du bâtiment C. Il monte. Il ne redescend pas toujours.
  en: One. Never take the lift in building C. It goes up. It doesn't always come back down.
Iris: Deux. Le seul café buvable est au kiosque vert, entre la bibliothèque et la fontaine.
  en: Two. The only drinkable coffee is at the green kiosk, between the library and the fountain.
Iris: Trois. Les professeurs de la deuxième colline notent sévèrement, ceux de la quatrième notent bizarrement.
  en: Three. The professors on the second hill mark harshly, the ones on the fourth mark strangely.
Iris: Quatre. On ne monte pas à la tour après la tombée de la nuit.
  en: Four. You don't go up the tower after nightfall.
Iris: Cinq.
  en: Five.
Iris: Non. Il n'y a que quatre règles.
  en: No. There are only four rules.
Think: Elle a écrit « Cinq » et puis elle a changé d'avis. J'ai vu les trois petits points clignoter longtemps.
  en: She wrote "Five" and then changed her mind. I saw the three little dots blinking for a long time.
> Pourquoi on ne monte pas à la tour la nuit ?
  en: Why don't you go up the tower at night?
  do: Audace += 1
  Iris: Parce qu'elle est fermée. Parce que l'escalier est vieux. Parce que c'est une règle.
    en: Because it's locked. Because the staircase is old. Because it's a rule.
  Iris: Et parce que certaines personnes qui y montent reviennent avec des idées.
    en: And because some people who go up come back with ideas.
> Et la règle numéro cinq, alors ?
  en: And what about rule number five?
  do: Audace += 2
  Iris: Il n'y a pas de règle numéro cinq. C'était une faute de frappe.
    en: There is no rule number five. It was a typo.
  Iris: Tu poses beaucoup de questions pour quelqu'un qui est là depuis quarante minutes.
    en: You ask a lot of questions for someone who's been here forty minutes.
> Compris. Pas d'ascenseur, café vert, pas de tour.
  en: Got it. No lift, green coffee, no tower.
  do: IrisAmie = true
  Iris: Parfait. Tu es la première à résumer sans discuter. Je vais peut-être t'apprécier.
    en: Perfect. You're the first to sum up without arguing. I might end up liking you.
Iris: Rendez-vous demain à neuf heures devant l'amphithéâtre Lune. Ne sois pas en retard, je ne t'attendrai pas.
  en: Meet me tomorrow at nine in front of the Moon lecture hall. Don't be late, I won't wait for you.
Iris: (Je t'attendrai cinq minutes.)
  en: (I'll wait five minutes.)
  if: IrisAmie
@Delay 1.5
@Conv Maël
Maël: Urgence sociale ! Il y a une soirée sur le toit de la résidence ce soir. Tout le monde y sera. TOUT LE MONDE.
  en: Social emergency! There's a party on the residence roof tonight. Everyone will be there. EVERYONE.
Maël: Même le garçon du troisième qui joue du violoncelle à deux heures du matin. Surtout lui, en fait.
  en: Even the guy on the third floor who plays the cello at two in the morning. Especially him, actually.
> J'arrive ! Il faut bien que je rencontre ce fameux violoncelliste.
  en: I'm coming! I have to meet this famous cellist.
  do: Fete = true; MaelConfiance += 1
  Maël: ¤S=star¤
  Maël: Je savais que tu étais une vraie. Mets le sweat, si tu l'as. Ça lance la conversation.
    en: I knew you were the real deal. Wear the hoodie, if you have it. It's a conversation starter.
> Je reste dans la chambre. Iris m'attend à neuf heures et elle me fait peur.
  en: I'm staying in the room. Iris is expecting me at nine and she scares me.
  Maël: Iris Vendel ? Ta tutrice, c'est Iris Vendel ?
    en: Iris Vendel? Your tutor is Iris Vendel?
  Maël: Elle ne sourit jamais. Sauf une fois, en deuxième année, à la tour. Enfin, c'est ce qu'on raconte.
    en: She never smiles. Except once, in her second year, at the tower. Well, that's the story.
Off: La nuit tombe sur les cinq collines. Les lumières des quartiers s'allument une à une, comme si la ville comptait.
  en: Night falls over the five hills. The districts' lights come on one by one, as if the city were counting.
Player_: I=Pictures/toit_nuit
  if: Fete
Off: Sur le toit, la musique, les rires, les guirlandes. Le violoncelliste existe, et il joue faux. Tout le monde l'adore quand même.
  en: On the roof, music, laughter, fairy lights. The cellist exists, and he plays out of tune. Everyone loves him anyway.
  if: Fete
Off: Dans la chambre, Madame Feuille te regarde lire le plan du campus. Le néon clignote. Quelque part, de la musique.
  en: In the room, Madame Leaf watches you read the campus map. The neon flickers. Somewhere, music.
  if: not Fete
Think: Il est minuit passé. Mon téléphone vient de vibrer. Numéro inconnu.
  en: It's past midnight. My phone just buzzed. Unknown number.
@Checkpoint
@Delay 2
@Conv Cinq
Cinq: tu as entendu ?
  en: did you hear it?
Cinq: la tour a sonné minuit. quatre cloches, douze coups.
  en: the tower rang midnight. four bells, twelve strokes.
Cinq: et après, une cinquième. un seul coup. très bas.
  en: and then a fifth. a single stroke. very low.
> Qui est-ce ? Comment tu as mon numéro ?
  en: Who is this? How did you get my number?
  Cinq: ton numéro est sur la liste des nouveaux. la liste est sur un tableau. le tableau est dans un couloir.
    en: your number is on the list of new students. the list is on a board. the board is in a corridor.
  Cinq: tout est toujours plus simple qu'on ne croit. sauf la tour.
    en: everything is always simpler than you think. except the tower.
> J'ai entendu, oui. Je croyais que c'était dans ma tête.
  en: I heard it, yes. I thought it was in my head.
  do: CinqRepondu = true; Audace += 1
  Cinq: ce n'était pas dans ta tête. peu de gens l'entendent. encore moins le disent.
    en: it wasn't in your head. few people hear it. even fewer say so.
> Je vais te bloquer.
  en: I'm going to block you.
  Cinq: tu ne le feras pas.
    en: you won't.
  Think: Il a raison. Je ne le ferai pas. Je déteste qu'il ait raison.
    en: They're right. I won't. I hate that they're right.
Cinq: cinq collines. quatre cloches. une porte.
  en: five hills. four bells. one door.
Cinq: demain, cinq heures cinq du matin, au pied de la tour. la porte de service sera ouverte.
  en: tomorrow, five past five in the morning, at the foot of the tower. the service door will be open.
Cinq: — 5
Think: Iris a dit : on ne monte pas à la tour après la tombée de la nuit. Cinq heures du matin, c'est encore la nuit ? Ou déjà le jour ?
  en: Iris said: you don't go up the tower after nightfall. Is five in the morning still night? Or already day?
> Je ne viendrai pas. J'ai cours à neuf heures.
  en: I won't come. I have class at nine.
  Cinq: d'accord. la porte s'ouvre une fois par an. l'année prochaine, alors.
    en: all right. the door opens once a year. next year, then.
  -> matin
> SCE=¤SCE=SceneTour¤J'y serai. Cinq heures cinq.
  en: SCE=¤SCE=SceneTour¤I'll be there. Five past five.
  do: SceneTour = true; Audace += 2
  -> tour

== tour
Off: Cinq heures cinq. La porte de service cède sans un bruit. L'escalier tourne, tourne, et sent la pierre froide et la cire.
  en: Five past five. The service door gives way without a sound. The staircase turns and turns, smelling of cold stone and wax.
Off: En haut, quatre cloches pendues côte à côte. Et derrière elles, sous une bâche, une cinquième, plus petite, couverte de noms gravés.
  en: At the top, four bells hanging side by side. And behind them, under a tarpaulin, a fifth, smaller, covered with carved names.
Player_: I=Pictures/cloche_cachee
Player_: Il y a des dizaines de noms. Des dates. 1961, 1988, 2003... Et un nom récent. « I. V. »
  en: There are dozens of names. Dates. 1961, 1988, 2003... And a recent one. "I. V."
Think: I. V. Comme Iris Vendel ?
  en: I. V. As in Iris Vendel?
Off: Sur le battant de la cloche, une carte pliée en deux. Une écriture fine, à l'encre violette.
  en: On the bell's clapper, a card folded in two. Fine handwriting, in violet ink.
Player_: « Bienvenue. Tu as entendu, tu es montée. Il te reste trois épreuves. Ne dis rien à personne. Surtout pas à ta tutrice. »
  en: "Welcome. You heard, you climbed. Three trials remain. Tell no one. Especially not your tutor."
Player_: Rgood=Tu te souviendras de la cinquième cloche.
  en: Rgood=You will remember the fifth bell.
@EndPaidContent
-> matin

== matin
@Checkpoint
@Delay 1.5
@Conv Iris
Iris: Huit heures cinquante-deux. Je suis devant l'amphi Lune. Tu es où ?
  en: Eight fifty-two. I'm in front of the Moon lecture hall. Where are you?
Iris: Tu as de la poussière grise sur tes chaussures. Cette poussière-là, il n'y en a qu'à un seul endroit du campus.
  en: You've got grey dust on your shoes. That kind of dust is only found in one place on campus.
  if: SceneTour
Iris: Je ne te demande rien. Je constate.
  en: I'm not asking you anything. I'm just noticing.
  if: SceneTour
Iris: Tu as une tête de lendemain de fête. Le violoncelliste, je suppose.
  en: You look like the morning after a party. The cellist, I suppose.
  if: Fete and not SceneTour
Iris: Tu as l'air reposée. C'est rare, la première semaine. Bien joué.
  en: You look rested. That's rare in the first week. Well done.
  if: not Fete and not SceneTour
> Iris, est-ce que tu as déjà entendu une cinquième cloche ?
  en: Iris, have you ever heard a fifth bell?
  do: Audace += 1
  Iris: ...
  Iris: Tu as reçu un message. D'un numéro qui signe avec un chiffre.
    en: You got a message. From a number that signs with a digit.
  Iris: Ne réponds pas. Je suis sérieuse. C'est un jeu, et ce jeu a déjà fait pleurer des gens que j'aimais bien.
    en: Don't answer. I'm serious. It's a game, and that game has already made people I liked cry.
  Iris: Rbad=Iris sait que tu lui caches quelque chose.
    en: Rbad=Iris knows you're hiding something from her.
    if: SceneTour
> J'arrive ! Garde-moi une place, je cours.
  en: Coming! Save me a seat, I'm running.
  Iris: Je t'ai gardé une place. Au premier rang. Tu vas adorer.
    en: I saved you a seat. In the front row. You'll love it.
  Iris: Rgood=Iris se souviendra que tu es venue à l'heure.
    en: Rgood=Iris will remember that you came on time.
    if: IrisAmie
Off: L'amphithéâtre Lune est une coquille de bois sombre où deux cents étudiants chuchotent en même temps. Le professeur parle des fondateurs de la ville.
  en: The Moon lecture hall is a shell of dark wood where two hundred students whisper at once. The professor talks about the city's founders.
Off: « Ils étaient cinq, dit-il. L'histoire n'a retenu que quatre noms. » Iris, à côté de toi, ne prend plus de notes.
  en: "There were five of them," he says. "History only kept four names." Iris, next to you, has stopped taking notes.
Off: Sur l'écran, un vieux tableau : quatre hommes et femmes en habits sombres devant la tour. À droite, une tache de peinture plus claire, comme si quelqu'un avait été effacé.
  en: On the screen, an old painting: four men and women in dark clothes in front of the tower. On the right, a patch of lighter paint, as if someone had been erased.
Think: Cinq fondateurs. Quatre noms. Quatre cloches. Et une cinquième, cachée sous une bâche. Ça commence à faire beaucoup de cinq.
  en: Five founders. Four names. Four bells. And a fifth, hidden under a tarpaulin. That's starting to be a lot of fives.
  if: SceneTour
Think: Cinq fondateurs. Quatre noms. Quatre cloches, et une cinquième qu'on entend la nuit. Ça commence à faire beaucoup de cinq.
  en: Five founders. Four names. Four bells, and a fifth you hear at night. That's starting to be a lot of fives.
  if: not SceneTour
@Delay 1.5
@Conv Maël
Maël: Alors, premier cours ? Moi j'ai dormi pendant le mien, le prof parlait comme une berceuse.
  en: So, first class? I slept through mine, the professor talked like a lullaby.
> Le prof a parlé d'un cinquième fondateur. Celui que l'histoire a oublié.
  en: The professor talked about a fifth founder. The one history forgot.
  do: Audace += 1
  Maël: Ah, la légende du cinquième ! Tout le monde la connaît ici. On dit qu'il a construit la tour et qu'il y a caché son nom.
    en: Ah, the legend of the fifth! Everyone here knows it. They say he built the tower and hid his name in it.
  Maël: Ma grand-mère disait que si on l'entend sonner, c'est qu'il vous a choisi. Elle disait aussi que les pigeons sont des espions, alors bon.
    en: My grandmother used to say that if you hear it ring, it's chosen you. She also said pigeons are spies, so, you know.
> J'ai survécu. Iris m'a gardé une place au premier rang.
  en: I survived. Iris saved me a seat in the front row.
  Maël: Au premier rang ! Avec Iris Vendel ! Tu es une légende vivante. Ou une victime. Je n'ai pas encore décidé.
    en: In the front row! With Iris Vendel! You're a living legend. Or a victim. I haven't decided yet.
Maël: Le violoncelliste m'a demandé ton prénom, hier soir. Je lui ai dit [var=NamePlayerQuintara]. Il l'a répété trois fois, comme une note de musique.
  en: The cellist asked me your name last night. I told him [var=NamePlayerQuintara]. He repeated it three times, like a musical note.
  if: Fete
Maël: Tu as raté la soirée, mais pas le violoncelliste. Il a joué jusqu'à trois heures sous notre fenêtre. Madame Feuille a adoré.
  en: You missed the party, but not the cellist. He played under our window until three. Madame Leaf loved it.
  if: not Fete
Maël: Il faut que tu postes notre chambre sur Vazaduriz. Madame Feuille veut être célèbre. Elle me l'a dit.
  en: You have to post our room on Vazaduriz. Madame Leaf wants to be famous. She told me.
@OpenVazaduriz
> I,campus=Vazaduriz/campus_tour
> I,chambre=Vazaduriz/chambre_coloc
> I,kiosque=Vazaduriz/kiosque
== legende
> T=Première semaine à Quintara. Cinq collines, une coloc, trois plantes.
  en: T=First week in Quintara. Five hills, one roommate, three plants.
  do: MaelConfiance += 1
> T=Quelqu'un sait combien de cloches il y a dans cette tour ?
  en: T=Does anyone know how many bells there are in that tower?
  do: Audace += 1
> T=Nouvelle ville. Tout le monde se connaît. Pas encore moi.
  en: T=New city. Everyone knows each other. Not me yet.
@Follower 8,20
@Like campus=10,22
@Comment campus=mael_r,Tu as oublié Madame Feuille sur la photo ¤S=cry¤
  en: campus=mael_r,You forgot Madame Leaf in the photo ¤S=cry¤
@Comment campus=iris.v,Belle lumière. Regarde la troisième fenêtre de la tour.
  en: campus=iris.v,Lovely light. Look at the tower's third window.
@Like chambre=12,24
@Comment chambre=mael_r,Notre palais ¤S=heart¤ Madame Feuille est magnifique.
  en: chambre=mael_r,Our palace ¤S=heart¤ Madame Leaf looks magnificent.
@Comment chambre=iris.v,On voit la tour par votre fenêtre. Regarde sa troisième fenêtre.
  en: chambre=iris.v,You can see the tower from your window. Look at its third window.
@Like kiosque=9,20
@Comment kiosque=mael_r,Le seul café buvable de la ville. Iris a raison, pour une fois.
  en: kiosque=mael_r,The only drinkable coffee in town. Iris is right, for once.
@Comment kiosque=iris.v,Bon choix. Et derrière, la tour. Regarde sa troisième fenêtre.
  en: kiosque=iris.v,Good choice. And behind it, the tower. Look at its third window.
@CloseVazaduriz
Maël: Iris Vendel a commenté ta photo. IRIS VENDEL. Elle ne commente jamais rien. Tu l'as ensorcelée ou quoi ?
  en: Iris Vendel commented on your photo. IRIS VENDEL. She never comments on anything. Have you put a spell on her?
> Elle me trouve peut-être sympathique.
  en: Maybe she likes me.
  Maël: Personne ne trouve personne sympathique à Quintara la première semaine. C'est une tradition.
    en: Nobody likes anybody in Quintara in the first week. It's a tradition.
> Elle parle de la troisième fenêtre de la tour. Tu vois quelque chose, toi ?
  en: She's talking about the tower's third window. Can you see anything?
  do: MaelConfiance += 1
  Maël: Attends, je zoome...
    en: Hang on, I'm zooming in...
  Maël: Il y a quelqu'un. Une silhouette, derrière la vitre. Ta photo date de quand ?
    en: There's someone. A figure, behind the glass. When did you take that photo?
  Player_: Ce matin. Sept heures. La tour était fermée.
    en: This morning. Seven o'clock. The tower was locked.
  Maël: OK. J'arrose les plantes et je fais semblant de ne pas avoir vu ça.
    en: OK. I'm watering the plants and pretending I didn't see that.
@Checkpoint
@Delay 2
@Conv Cinq
Cinq: jolie photo.
  en: pretty picture.
Cinq: tu es montée. la cloche t'a vue. il te reste trois épreuves.
  en: you climbed. the bell saw you. three trials remain.
  if: SceneTour
Cinq: tu n'es pas venue. la porte s'est refermée. mais tu as entendu, et ça compte un peu.
  en: you didn't come. the door closed again. but you heard, and that counts a little.
  if: not SceneTour
Cinq: ta tutrice t'a dit de ne pas répondre, n'est-ce pas ?
  en: your tutor told you not to answer, didn't she?
> Oui. Et pourtant je te réponds. Qui es-tu ?
  en: Yes. And yet I'm answering. Who are you?
  do: CinqRepondu = true
  Cinq: quelqu'un qui a entendu la cloche avant toi.
    en: someone who heard the bell before you.
  Cinq: quelqu'un qui a perdu le jeu, une fois, et qui veut que quelqu'un le gagne.
    en: someone who lost the game, once, and wants someone to win it.
> Non. Elle m'a dit que ton jeu fait pleurer les gens.
  en: No. She said your game makes people cry.
  Cinq: elle a pleuré, elle. il y a deux ans. elle avait raison de pleurer.
    en: she cried, herself. two years ago. she was right to cry.
  Cinq: demande-lui ce qu'elle a trouvé derrière la quatrième cloche.
    en: ask her what she found behind the fourth bell.
Cinq: première épreuve, dans sept jours. trouve le cinquième nom des fondateurs. celui que l'histoire a oublié.
  en: first trial, in seven days. find the fifth name of the founders. the one history forgot.
Cinq: — 5
Think: Le professeur a dit exactement ça ce matin. Ils étaient cinq. Comment ce numéro le sait-il ?
  en: The professor said exactly that this morning. There were five of them. How does this number know?
@Delay 1.5
@Conv Iris
Iris: Tu es réveillée ?
  en: Are you awake?
Iris: Je t'ai vue lire ton téléphone pendant le cours. Avec cette tête. Je connais cette tête, c'était la mienne.
  en: I saw you reading your phone during the lecture. With that face. I know that face, it used to be mine.
> Tu as joué, toi aussi. Il y a deux ans.
  en: You played too. Two years ago.
  do: Audace += 1
  Iris: Oui.
    en: Yes.
  Iris: Je suis allée jusqu'à la troisième épreuve. Et puis j'ai arrêté, parce que je devais choisir entre le jeu et quelqu'un.
    en: I got as far as the third trial. And then I stopped, because I had to choose between the game and someone.
> Je ne dirai rien, Iris. Mais j'ai besoin d'aide.
  en: I won't say anything, Iris. But I need help.
  do: IrisAmie = true
  Iris: Tout le monde a besoin d'aide la première semaine. Personne ne le dit aussi vite.
    en: Everyone needs help in the first week. Nobody says so that fast.
Iris: Écoute-moi bien, [var=NamePlayerQuintara]. Si tu continues, fais-le avec quelqu'un. Pas seule.
  en: Listen to me, [var=NamePlayerQuintara]. If you go on, do it with someone. Not alone.
Iris: Et si ce quelqu'un doit être moi... Je serai au kiosque vert demain à huit heures. Je prendrai deux cafés.
  en: And if that someone has to be me... I'll be at the green kiosk tomorrow at eight. I'll get two coffees.
  if: IrisAmie
Iris: Réfléchis. Je serai au kiosque vert demain. Si tu viens, tu viens.
  en: Think about it. I'll be at the green kiosk tomorrow. If you come, you come.
  if: not IrisAmie
Iris: Il y a deux ans, on était deux à jouer. Moi et quelqu'un qui s'appelait Noé. Il riait fort, il perdait tout, il trouvait toujours.
  en: Two years ago, there were two of us playing. Me and someone called Noé. He laughed loudly, lost everything, and always found things.
Iris: À la troisième épreuve, il est monté seul à la tour. Le lendemain, il avait quitté Quintara. Sans un mot. Son numéro ne répond plus.
  en: At the third trial, he went up the tower alone. The next day, he had left Quintara. Without a word. His number doesn't answer any more.
> Tu crois que c'est lui, le numéro qui signe « 5 » ?
  en: Do you think he's the number that signs "5"?
  do: Audace += 1
  Iris: J'y ai pensé chaque nuit pendant deux ans. Il écrivait en minuscules, lui aussi.
    en: I've thought about it every night for two years. He wrote in lowercase too.
  Iris: Mais Noé mettait des fautes partout. Ce numéro n'en fait aucune. C'est presque pire.
    en: But Noé made mistakes everywhere. This number makes none. That's almost worse.
> Je suis désolée, Iris. Je ne savais pas.
  en: I'm sorry, Iris. I didn't know.
  do: IrisAmie = true
  Iris: Personne ne sait. Tu es la première à qui je le dis. Ne me fais pas regretter ça non plus.
    en: Nobody knows. You're the first person I've told. Don't make me regret that either.
  Iris: Rgood=Iris se souviendra qu'elle t'a parlé de Noé.
    en: Rgood=Iris will remember that she told you about Noé.
Iris: Bonne nuit, la nouvelle. Ferme ta fenêtre. À Quintara, le son porte loin, la nuit.
  en: Good night, new girl. Shut your window. In Quintara, sound carries far at night.
Think: Cinq collines. Quatre cloches. Une porte. Et quelque part dans cette ville, un nom qu'on a effacé.
  en: Five hills. Four bells. One door. And somewhere in this city, a name someone erased.
Think: Première semaine à Quintara. Tout le monde se connaît. Et moi, je commence à connaître quelque chose que personne ne sait.
  en: First week in Quintara. Everyone knows each other. And I'm starting to know something nobody knows.
@Checkpoint
@End
